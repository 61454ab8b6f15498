using System.Security.Cryptography;
using System.Text;

namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>The auth hash sent with savegame writes.</summary>
public static class SecurityHashFactory
{
    /// <summary>PBKDF2 with HMAC-SHA1, 16 iterations, 32 bytes, as 64 lower-case hexadecimal digits.</summary>
    public static string CreateHash(string password, string saltString)
    {
#pragma warning disable CA5379, CA5387 // The backend checks this exact derivation.
        var bytes = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(saltString), 16, HashAlgorithmName.SHA1, 32);
#pragma warning restore CA5379, CA5387
        return Convert.ToHexStringLower(bytes);
    }
}
