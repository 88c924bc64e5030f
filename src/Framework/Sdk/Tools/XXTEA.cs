/*
 * Turns a text into ciphertext under a text key, and back. encrypt packs the UTF-8 bytes into
 * 32-bit words, appends the byte length as one more word, adds a mix of its neighbours to each
 * word over several rounds, and writes the result as Base64 without padding. decrypt subtracts the
 * same mixes in the opposite order, then uses the length word to judge whether the key was right.
 * Both go through Mix, RoundsFor and KeyOf, so a change in one of these makes texts enciphered
 * earlier unreadable.
 */
using System.Buffers.Binary;
using System.Text;

namespace NuroSDK;

/// <summary>The corrected block TEA over UTF-8 texts: little-endian words, the last of which is the byte length.</summary>
public static class XXTEA
{
    private const uint Delta = 0x9E3779B9;
    private const int WordSize = sizeof(uint);
    private const int KeyWords = 4;

    public static string encrypt(string s, string key)
    {
        var plain = Encoding.UTF8.GetBytes(s);
        if (plain.Length == 0)
            return "";

        // Five bytes fill two words, and with the length word 5 that makes three. A text that is
        // not empty thus gives at least two words.
        uint[] words = [.. ToWords(plain, WordsFor(plain.Length)), (uint)plain.Length];
        var keyWords = KeyOf(key);
        for (var round = 1u; round <= RoundsFor(words); round++)
        {
            for (var i = 0; i < words.Length; i++)
                words[i] += Mix(words, i, round, keyWords);
        }

        return Base64Kit.trimmed_encode(ToBytes(words));
    }

    /// <summary>Empty when the text was not enciphered under this key.</summary>
    public static string decrypt(string s, string key)
    {
        // One word or less cannot hold both data and length, so it is turned away before any
        // arithmetic.
        if (Base64Kit.trimmed_decode(s) is not { Length: > WordSize } cipher)
            return "";

        var words = ToWords(cipher, WordsFor(cipher.Length));
        var keyWords = KeyOf(key);
        // Rounds and words run backwards, so that Mix sees the same neighbours as when encrypt
        // added the value.
        for (var round = RoundsFor(words); round > 0; round--)
        {
            for (var i = words.Length - 1; i >= 0; i--)
                words[i] -= Mix(words, i, round, keyWords);
        }

        // A wrong key leaves an arbitrary number here. With three words the length must lie
        // between 5 and 8 to fit the two data words; the first test also keeps the cast to int in
        // range.
        var length = words[^1];
        var fits = length <= cipher.Length && WordsFor((int)length) == words.Length - 1;
        return fits ? Encoding.UTF8.GetString(ToBytes(words), 0, (int)length) : "";
    }

    private static int WordsFor(int bytes) => (bytes + WordSize - 1) / WordSize;

    /// <summary>
    /// Fewer words get more rounds: three words take 6 + 17 = 23, and more than 52 words take 6.
    /// </summary>
    private static uint RoundsFor(uint[] words) => (uint)(6 + (52 / words.Length));

    /// <summary>
    /// The first 16 bytes of the key count, and a shorter key is filled up with zeros.
    /// </summary>
    private static uint[] KeyOf(string key) => ToWords(Encoding.UTF8.GetBytes(key), KeyWords);

    private static uint Mix(uint[] words, int i, uint round, uint[] key)
    {
        var sum = round * Delta;
        // The words form a ring: the first has the last as its predecessor, and the last has the
        // first as its successor.
        var before = words[(i + words.Length - 1) % words.Length];
        var after = words[(i + 1) % words.Length];
        var shifted = ((before >> 5) ^ (after << 2)) + ((after >> 3) ^ (before << 4));
        return shifted ^ ((sum ^ after) + (key[(i ^ (sum >> 2)) & 3] ^ before));
    }

    /// <summary>Cuts the bytes, or pads them with zeros, to this many words.</summary>
    private static uint[] ToWords(byte[] bytes, int count)
    {
        Array.Resize(ref bytes, count * WordSize);
        return [.. bytes.Chunk(WordSize).Select(word => BinaryPrimitives.ReadUInt32LittleEndian(word))];
    }

    private static byte[] ToBytes(uint[] words)
    {
        var bytes = new byte[words.Length * WordSize];
        for (var i = 0; i < words.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * WordSize), words[i]);

        return bytes;
    }
}
