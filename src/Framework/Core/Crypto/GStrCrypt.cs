using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Game.Core;

/// <summary>
/// The cipher of script files: Rijndael with 256-bit blocks (so not AES) in CBC mode, under a key derived from a pass
/// phrase. The enciphered text is the Base64 of salt, initialisation vector and cipher blocks.
/// </summary>
public static class GStrCrypt
{
    // Salt, vector, key and block are all this long.
    private const int Size = 32;
    private const int Iterations = 1000;

    public static string Encrypt(string plainText, string passPhrase) =>
        Encrypt(plainText, passPhrase, Generate256BitsOfRandomEntropy(), Generate256BitsOfRandomEntropy());

    /// <summary>With a chosen salt and vector of 32 bytes each, for output that must be the same on every run.</summary>
    public static string Encrypt(string plainText, string passPhrase, byte[] salt, byte[] vector)
    {
        var blocks = Cipher(encrypting: true, passPhrase, salt, vector).DoFinal(Encoding.UTF8.GetBytes(plainText));
        return Convert.ToBase64String([.. salt, .. vector, .. blocks]);
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text is damaged, or the pass phrase is another.</exception>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        var bytes = Convert.FromBase64String(cipherText);
        if (bytes.Length < 3 * Size || bytes.Length % Size != 0)
            throw new CryptographicException("The cipher text is incomplete.");

        try
        {
            var cipher = Cipher(encrypting: false, passPhrase, bytes[..Size], bytes[Size..(2 * Size)]);
            return Encoding.UTF8.GetString(cipher.DoFinal(bytes[(2 * Size)..]));
        }
        catch (InvalidCipherTextException failure)
        {
            throw new CryptographicException(failure.Message, failure);
        }
    }

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(Size);

    private static PaddedBufferedBlockCipher Cipher(bool encrypting, string passPhrase, byte[] salt, byte[] vector)
    {
        var key = Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, Iterations, HashAlgorithmName.SHA1, Size);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Size * 8)), new Pkcs7Padding());
        cipher.Init(encrypting, new ParametersWithIV(new KeyParameter(key), vector));
        return cipher;
    }
}
