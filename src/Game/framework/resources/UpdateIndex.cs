using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>
/// The update server's signed list of its files: for each file name (a path under the version folder) its SHA-256
/// and size. Nothing downloaded is used unless the index verifies against the configured public key (ECDSA P-256)
/// and the file matches its line. The file "UpdateIndex.json" holds the index text and its signature.
/// </summary>
public sealed class UpdateIndex
{
    public const string c_fileName = "UpdateIndex.json";
    public const int c_maxBytes = 1 << 20;

    private readonly Dictionary<string, (string sha256, long size)> m_files;

    private UpdateIndex(Dictionary<string, (string sha256, long size)> files) => m_files = files;

    /// <summary>The verified index; a bad signature, key or form throws <see cref="InvalidDataException"/>.</summary>
    public static UpdateIndex Verify(byte[] file, string publicKey)
    {
        try
        {
            using var signed = JsonDocument.Parse(file);
            var content = signed.RootElement.GetProperty("content").GetString() ?? "";
            var signature = Convert.FromBase64String(signed.RootElement.GetProperty("signature").GetString() ?? "");
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            if (key.KeySize != 256 || !key.VerifyData(Encoding.UTF8.GetBytes(content), signature, HashAlgorithmName.SHA256))
                throw new InvalidDataException("the update index signature does not verify");
            using var index = JsonDocument.Parse(content);
            var files = new Dictionary<string, (string, long)>(StringComparer.Ordinal);
            foreach (var entry in index.RootElement.GetProperty("files").EnumerateObject())
                files.Add(entry.Name, (entry.Value.GetProperty("sha256").GetString() ?? "", entry.Value.GetProperty("size").GetInt64()));
            return new UpdateIndex(files);
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or CryptographicException or ArgumentException)
        {
            throw new InvalidDataException("the update index is not valid: " + e.Message, e);
        }
    }

    /// <summary>The largest size the index allows for the file; a file it does not list is refused.</summary>
    public long SizeOf(string fileName)
        => m_files.TryGetValue(fileName, out var line) ? line.size : throw new InvalidDataException("the update index does not list ->" + fileName + "<-");

    public bool Matches(string fileName, byte[] bytes)
        => m_files.TryGetValue(fileName, out var line) && bytes.LongLength == line.size
           && string.Equals(Convert.ToHexStringLower(SHA256.HashData(bytes)), line.sha256, StringComparison.OrdinalIgnoreCase);

    public void Check(string fileName, byte[] bytes)
    {
        if (!Matches(fileName, bytes)) throw new InvalidDataException("->" + fileName + "<- does not match the update index");
    }
}
