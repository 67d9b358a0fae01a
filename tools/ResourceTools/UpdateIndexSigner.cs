using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ResourceTools;

/// <summary>
/// Writes the update server's signed index: the SHA-256 and size of every bundle file under a version folder,
/// signed with the server's ECDSA P-256 private key, which lives outside the repository.
/// </summary>
public static class UpdateIndexSigner
{
    public const string FileName = "UpdateIndex.json";

    /// <summary>Signs every ".assetBundle" file under <paramref name="versionDir"/>; returns how many were listed.</summary>
    public static int Sign(string versionDir, ECDsa key)
    {
        var files = Directory.GetFiles(versionDir, "*.assetBundle", SearchOption.AllDirectories)
            .Select(f => (name: Path.GetRelativePath(versionDir, f).Replace('\\', '/'), bytes: File.ReadAllBytes(f)))
            .OrderBy(f => f.name, StringComparer.Ordinal).ToList();
        var content = JsonSerializer.Serialize(new
        {
            files = files.ToDictionary(f => f.name, f => new { sha256 = Convert.ToHexStringLower(SHA256.HashData(f.bytes)), size = f.bytes.LongLength }),
        });
        var signature = key.SignData(Encoding.UTF8.GetBytes(content), HashAlgorithmName.SHA256);
        File.WriteAllText(Path.Combine(versionDir, FileName),
            JsonSerializer.Serialize(new { content, signature = Convert.ToBase64String(signature) }));
        return files.Count;
    }

    /// <summary>Reads a PEM private key file (PKCS#8 or EC) and signs the folder with it.</summary>
    public static int Sign(string versionDir, string privateKeyFile)
    {
        using var key = ECDsa.Create();
        key.ImportFromPem(File.ReadAllText(privateKeyFile));
        if (key.KeySize != 256) throw new InvalidDataException("the signing key is not an ECDSA P-256 key");
        return Sign(versionDir, key);
    }
}
