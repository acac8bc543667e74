using System.Security.Cryptography;
using System.Text;

namespace Kihap.Game;

/// <summary>
/// The save cipher: AES-128-CBC, written as Base64. The password's first 16 characters are both key and vector.
/// It deters casual editing of the player's own file, and keeps no secret.
/// </summary>
public sealed class AESCrypto
{
    private const int KeyLength = 16;

    private readonly byte[] KEY;

    public AESCrypto(string PASSWORD)
    {
        if (PASSWORD.Length < KeyLength || !Ascii.IsValid(PASSWORD))
        {
            throw new ArgumentException($"The setting SavePassword needs at least {KeyLength} ASCII characters.");
        }

        KEY = Encoding.UTF8.GetBytes(PASSWORD[..KeyLength]);
    }

    public string AESEncrypt128(string plain)
    {
        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), KEY));
    }

    public string AESDecrypt128(string encrypt)
    {
        using var aes = CreateAes();
        var strictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        return strictUtf8.GetString(aes.DecryptCbc(Convert.FromBase64String(encrypt), KEY));
    }

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = KEY;
        return aes;
    }
}
