using System.Security.Cryptography;
using System.Text;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The release form of a profile: the XML document (UTF-8 with byte-order mark) encrypted with AES-128-CBC,
/// PKCS7 padding, a zero IV and the MD5 digest of the pass phrase as key, written with nothing else. This only
/// deters editing; it is the file format and stays as it is. Files are replaced atomically.
/// </summary>
public static class TzCryptoProvider
{
    /// <summary>Settings-store key of the pass phrase; files written with one pass phrase only open with it.</summary>
    public const string PROFILE_KEY_SETTING = "profileKey";
    const string DefaultProfileKey = "u5s8v0FwXSBjVYJrSB3hJZaY4IOPfN3ibtuZFVH";

    public static string PROFILE_KEY
    {
        get
        {
            if (EngineHost.CurrentOrNull == null) return DefaultProfileKey;
            var key = Settings.GetString(PROFILE_KEY_SETTING, DefaultProfileKey);
            return string.IsNullOrEmpty(key) ? DefaultProfileKey : key;
        }
    }

    public static Aes createDES(string key)
    {
        var aes = Aes.Create();
        aes.KeySize = 128;
        aes.BlockSize = 128;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = MD5.HashData(Encoding.UTF8.GetBytes(key ?? ""));
        aes.IV = new byte[16];
        return aes;
    }

    /// <summary>Encrypts and writes the object; false when it did not reach the disk (a failed write is reported to <see cref="TzSaveStatus"/>).</summary>
    public static bool safeEncryptAndSerialize<T>(string filePath, T obj)
    {
        byte[] cipher;
        try
        {
            byte[] plain = Serialization.SerializeToBytes(obj, withByteOrderMark: true);
            using var aes = createDES(PROFILE_KEY);
            cipher = aes.EncryptCbc(plain, aes.IV, PaddingMode.PKCS7);
        }
        catch (Exception e)
        {
            Log.Error("TzCryptoProvider: error while encrypt and serialize: " + e.Message);
            return false;
        }
        try { FileIO.replaceFile(filePath, cipher); }
        catch (Exception e)
        {
            TzSaveStatus.profileWriteFailed(filePath, e);
            return false;
        }
        return true;
    }

    /// <summary>The object in the file, or the default when it does not decrypt or parse. A read failure reaches the caller.</summary>
    public static T? safeDecryptAndDeserialize<T>(string filePath) where T : class
    {
        byte[] data = File.ReadAllBytes(filePath);
        try
        {
            using var aes = createDES(PROFILE_KEY);
            byte[] plain = aes.DecryptCbc(data, aes.IV, PaddingMode.PKCS7);
            string text = Serialization.UTF8ByteArrayToString(plain);
            return Serialization.DeserializeObject<T>(text);
        }
        catch (Exception e)
        {
            Log.Info("Error while dencrypt and deserialize: " + e.Message);
            return null;
        }
    }
}
