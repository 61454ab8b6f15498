using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Captains.Data;
using SkiaSharp;

namespace Pyrelane.Game.Chests.Reveal;

/// <summary>
/// Draws the glow behind a revealed card: a soft halo with rays, more rays and a brighter heart for rarer cards, in the
/// rarity's own light; the card's tint colours it further.
/// </summary>
public static class CardGlowPicture
{
    private const float Size = 256;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<CaptainRarity, Sprite> _made = new();

    public static Sprite Get(CaptainRarity rarity) => _made.GetOrAdd(rarity, Draw);

    private static Sprite Draw(CaptainRarity rarity)
    {
        var (light, rays) = rarity switch
        {
            CaptainRarity.Common => (new SKColor(0xFFF4F1E8), 8),
            CaptainRarity.Rare => (new SKColor(0xFF8FD0FF), 10),
            CaptainRarity.Epic => (new SKColor(0xFFD59BFF), 12),
            CaptainRarity.Legendary => (new SKColor(0xFFFFD45C), 16),
            _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, "No such rarity"),
        };
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size, Size));
        var centre = new SKPoint(Size / 2, Size / 2);
        using var halo = new SKPaint { IsAntialias = true };
        halo.Shader = SKShader.CreateRadialGradient(centre, Size / 2, [light.WithAlpha(230), light.WithAlpha(90), light.WithAlpha(0)], [0, 0.45f, 1],
            SKShaderTileMode.Clamp);
        canvas.DrawCircle(centre, Size / 2, halo);
        using var ray = new SKPaint { IsAntialias = true, Color = light.WithAlpha(120) };
        RayFan.Draw(canvas, centre, Size / 2, rays, 1f / 4, ray);

        return new Sprite($"CardGlow{rarity}", recorder.EndRecording(), Size, Size);
    }
}
