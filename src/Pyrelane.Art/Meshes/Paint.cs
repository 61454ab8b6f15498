namespace Pyrelane.Art.Meshes;

/// <summary>The paints of the world's low-poly props, as 0xRRGGBB: sunny, saturated, never pure black.</summary>
public static class Paint
{
    public const uint Red = 0xE5402F;
    public const uint DarkRed = 0x9E2A20;
    public const uint Brick = 0xC8553D;
    public const uint Cream = 0xFFF3DC;
    public const uint White = 0xF7F9FB;
    public const uint Steel = 0xB9C4CF;
    public const uint Ink = 0x2B3445;
    public const uint Glass = 0x8FD6F2;
    public const uint Yellow = 0xFFC933;
    public const uint Wood = 0xD29A5B;
    public const uint Teal = 0x2FB5A8;
    public const uint Blue = 0x3B82E0;
    public const uint Grass = 0x8CCB5E;
    public const uint Road = 0x5A6375;
    public const uint Pavement = 0xDAD6CE;
    public const uint Kerb = 0x8A93A3;
    public const uint Leaf = 0x4FAE5A;
    public const uint Bark = 0x8B5E3C;
    public const uint Lamp = 0xFFF2B3;
    public const uint Coral = 0xFF6B5A;

    /// <summary>Skin tones figures are drawn from.</summary>
    public static readonly uint[] Skins = [0xFFCFA6, 0xE0A475, 0xA9714B, 0x7A4E33];

    /// <summary>Hair colours figures are drawn from.</summary>
    public static readonly uint[] Hair = [0x5A3825, Ink, 0x8A5A2B, 0xD9A54C];

    /// <summary>Crown colours of trees; the last, an autumn orange, is rare.</summary>
    public static readonly uint[] Crowns = [0x4FAE5A, 0x69BE4F, 0x3E9B62, 0xF0A53C];

    /// <summary>Wall colours of town houses.</summary>
    public static readonly uint[] Facades = [0xF2B880, 0x9FC5E8, 0xF4A6A0, 0xF7E3A1, 0xB8D8BA, 0xC9B6E4];
}
