using System.Security.Cryptography;
using System.Text;

/// <summary>The two encodings of the cash server's protocol.</summary>
public static class Encoder
{
    public const string Utf8 = "UTF-8";

    public static string EncodeMD5(string text, string encoding) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.GetEncoding(encoding).GetBytes(text)));

    /// <summary>The text itself when there is no such encoding.</summary>
    public static string EncodeBase64(string text, string encoding)
    {
        try
        {
            return Convert.ToBase64String(Encoding.GetEncoding(encoding).GetBytes(text));
        }
        catch (ArgumentException)
        {
            return text;
        }
    }
}
