/*
 * Tests the framing layer: the four-byte header, the RC4 cipher, the frame writer and reader, and
 * the byte queue. The stream tests share one path: Texts makes random strings, Stream frames them
 * with a single writer, and Read feeds the bytes to a single reader in pieces sized by Cuts.
 * Writer and reader must start from the same key and handle the bytes in the same order, since the
 * cipher's state runs on from call to call. Randomness is seeded, so a failing case can be
 * repeated.
 */
using System.Text;
using orvex;
using OrvexStack;
using OrvexUtil;

namespace Wire.Tests;

public sealed class FrameTests
{
    private static readonly WireSettings Settings = WireSettings.Default;
    private static readonly char[] Letters = [.. "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789"];

    [Fact]
    public void A_header_has_its_published_bytes_and_a_wrong_checksum_changes_nothing()
    {
        var header = new Header(Settings);
        // The size is big-endian: 300 = 1 * 256 + 44. The byte before it is the message type and
        // the first is the checksum.
        Assert.Equal([0x04, 131, 1, 44], header.encode(FrameType.Rpc, 300));
        header.decode([0x04, 131, 1, 44]);

        // The damaged header would give size 301. A decode that stored its fields before comparing
        // checksums would leave that behind instead of 300.
        var damage = Assert.Throws<FrameException>(() => header.decode([0xAB, 131, 1, 45]));

        Assert.Equal("invalid header checksum, 0x5 expected, got 0xab", damage.Detail);
        Assert.Equal((131, 300), (header.message_type, header.message_size));
    }

    [Fact]
    public void The_cipher_follows_its_test_vector_across_calls()
    {
        var cipher = new RC4("Key"u8.ToArray());
        var bytes = Encoding.ASCII.GetBytes("Plaintext");

        // Encrypting 4 and then 5 bytes in place must equal one pass over all 9, so the keystream
        // has to continue where the first call stopped.
        cipher.crypt(bytes, 0, 4);
        cipher.crypt(bytes, 4, 5);

        Assert.Equal("BBF316E8D940AF0AD3", Convert.ToHexString(bytes));
    }

    [Fact]
    public void The_first_frame_of_each_direction_has_its_published_bytes()
    {
        var login = Client.For(new Login { username = "t", password = [] });
        var reply = Client.For(new LoginReply { success = true });

        // Each frame has its own new writer, because the expected bytes hold only for a cipher at
        // its start. The login's 9-byte body and 4-byte header make 13 bytes.
        Assert.Equal("FF854A5711240738DF56F711B9", Convert.ToHexString(Writer(Settings.KeyC2S).Encode(FrameType.Login, login)));
        Assert.Equal("2DD35C7DD2A774FDE40C", Convert.ToHexString(Writer(Settings.KeyS2C).Encode(FrameType.Login, reply)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_stream_reads_the_same_wherever_it_is_cut(int seed)
    {
        var random = new Random(seed);
        for (var sample = 0; sample < 100; sample++)
        {
            var texts = Texts(random, count: random.Next(1, 13), longest: 3000);
            // The empty frames that Stream adds must yield no envelope and must not stop the
            // reading, or the texts would not match one for one.
            Assert.Equal(texts, Read(Stream(texts), Cuts(random)).Select(e => ServerCalls.ReadGMCmd(e.rpc_pack[0])));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Damage_anywhere_gives_envelopes_or_frame_errors_and_nothing_else(int seed)
    {
        var random = new Random(seed);
        for (var sample = 0; sample < 2000; sample++)
        {
            var stream = Stream(Texts(random, count: random.Next(1, 13), longest: 4));
            // The XOR value is 1 to 255, so each hit changes its byte, though a later hit on the
            // same byte can undo it. Texts of at most 4 letters keep frames small, so that many
            // hits land on headers.
            for (var hit = random.Next(1, 9); hit > 0; hit--)
                stream[random.Next(stream.Length)] ^= (byte)random.Next(1, 256);

            Assert.True(Record.Exception(() => Read(stream, Cuts(random))) is null or FrameException);
        }
    }

    [Theory]
    [InlineData(65535, null)]
    [InlineData(65536, "message length(65536) limit(65535) exceeded")]
    public void A_body_may_fill_the_size_field_and_no_more(int size, string? refusal)
    {
        // Two bytes for the envelope's type, then a tag and a 3-byte length for the login and
        // again for the password: 2 + 4 + 4. The username is null and adds nothing.
        const int overhead = 10;
        var envelope = Client.For(new Login { password = new byte[size - overhead] });

        var error = Record.Exception(() => Assert.Single(Read(Writer().Encode(FrameType.Login, envelope), [4096])));

        Assert.Equal(refusal, error?.Message);
    }

    /// <summary>
    /// With 200 of 70000 bytes left the store is let go and the age rises to 1; with 300 left it
    /// stays. A small store is kept even when emptied.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0)]
    [InlineData(70000, 70000, 1)]
    [InlineData(70000, 69800, 1)]
    [InlineData(70000, 69700, 0)]
    public void The_queue_lets_go_of_a_large_store_once_it_is_nearly_drained(int written, int taken, int age)
    {
        var bytes = Enumerable.Range(0, written).Select(i => (byte)i).ToArray();
        var queue = new FIFOBuffer();
        queue.write(bytes, 0, written);

        queue.take(taken);

        Assert.Equal(age, queue.age);
        // Bytes still queued must survive the change of store, and new ones must follow them in
        // order.
        queue.write([7], 0, 1);
        Assert.Equal([.. bytes[taken..], 7], queue.take(queue.length));
    }

    private static FrameWriter Writer(string? key = null) => new(Settings, key ?? Settings.KeyC2S);

    /// <summary>
    /// The upper bound of Next is exclusive, so the +1 lets a text reach the longest length; empty
    /// texts occur too.
    /// </summary>
    private static string[] Texts(Random random, int count, int longest) =>
        [.. Enumerable.Range(0, count).Select(_ => new string(random.GetItems(Letters, random.Next(longest + 1))))];

    /// <summary>The sizes, tiny or large, of the pieces that a stream arrives in, taken in turn.</summary>
    private static int[] Cuts(Random random) =>
        [.. Enumerable.Range(0, random.Next(1, 21)).Select(_ => random.Next(1, random.Next(2) == 0 ? 6 : 5001))];

    /// <summary>A call for each text, with an empty frame before each.</summary>
    private static byte[] Stream(string[] texts)
    {
        var writer = Writer();
        foreach (var text in texts)
        {
            writer.Append(FrameType.Rpc, []);
            writer.Append(FrameType.Rpc, Protocol.encode(Client.For(ServerCalls.GMCmd(text))));
        }

        return writer.Flush();
    }

    private static List<Client> Read(byte[] stream, int[] cuts)
    {
        var reader = new FrameReader(Settings, Settings.KeyC2S);
        var envelopes = new List<Client>();
        for (int at = 0, turn = 0; at < stream.Length; turn++)
        {
            // The sizes are reused in rotation and the last piece is cut to what remains: sizes 3
            // and 5000 split 10 bytes into 3 and 7.
            var chunk = stream[at..Math.Min(stream.Length, at + cuts[turn % cuts.Length])];
            at += chunk.Length;
            reader.Feed(chunk, chunk.Length);
            // One piece can complete several frames or none, so the reader is drained before the
            // next piece is fed.
            while (reader.TryRead(out _, out var envelope))
                envelopes.Add(envelope);
        }

        return envelopes;
    }
}
