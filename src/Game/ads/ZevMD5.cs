using System.Security.Cryptography;
using System.Text;

namespace TightSpot.Game;

/// <summary>MD5 digests as 32 lower-case hexadecimal digits.</summary>
public static class ZevMD5
{
    public static string MD5Sum(string strToEncrypt) => MD5Sum(Encoding.UTF8.GetBytes(strToEncrypt));

    public static string MD5Sum(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>The digest, the text backwards and the configured suffix; null for no text.</summary>
    public static string? MD5Encode(string? str) => str is null ? null : MD5Sum(str) + Reverse(str) + ZevGlobals.Settings.Md5Suffix;

    private static string Reverse(string text)
    {
        var characters = text.ToCharArray();
        Array.Reverse(characters);
        return new string(characters);
    }
}
