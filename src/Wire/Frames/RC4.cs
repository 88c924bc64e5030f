using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Parameters;

namespace OrvexStack;

/// <summary>The cipher of one direction of one connection: each call continues the same key stream.</summary>
public sealed class RC4
{
    private readonly RC4Engine _engine = new();

    public RC4(byte[] key) => _engine.Init(forEncryption: true, new KeyParameter(key));

    /// <summary>Enciphers or deciphers a range in place.</summary>
    public void crypt(byte[] buf, int offset, int size)
    {
        if (buf == null)
            throw new ArgumentException("buf is null");
        if (offset < 0 || size < 0)
            throw new ArgumentException("offset or size is negative");
        if (buf.Length - offset < size)
            throw new ArgumentException("offset subtracted from the buf length is less than size");

        _engine.ProcessBytes(buf, offset, size, buf, offset);
    }
}
