using System.Xml;

namespace Fennoway.Utils;

// Values of XML nodes. Each reader answers its default for a node that is missing or empty.
public static partial class Utilities
{
    private const int ArgbLength = 9;

    public static string? GetValue(this XmlNode? node, string? def) => (node?.Value).ToStringDefault(def);

    public static int GetValue(this XmlNode? node, int def) => (node?.Value).ToInt(def);

    public static uint GetValue(this XmlNode? node, uint def) => (node?.Value).ToUInt(def);

    public static byte GetValue(this XmlNode? node, byte def) => (node?.Value).ToByte(def);

    public static float GetValue(this XmlNode? node, float def) => (node?.Value).ToFloat(def);

    public static bool GetValue(this XmlNode? node, bool def) => (node?.Value).ToBool(def);

    public static int[]? GetValue(this XmlNode? node, int[]? def) => (node?.Value).ToIntArray(def);

    public static Vector2 GetValue(this XmlNode? node, Vector2 def) => (node?.Value).ToVector2(def);

    public static Vector3 GetValue(this XmlNode? node, Vector3 def) => (node?.Value).ToVector3(def);

    public static Vector4 GetValue(this XmlNode? node, Vector4 def) => (node?.Value).ToVector4(def);

    public static Quaternion GetValue(this XmlNode? node, Quaternion def) => (node?.Value).ToQuaternion(def);

    /// <summary>Reads "#AARRGGBB": here the alpha comes first.</summary>
    public static Color GetValue(this XmlNode? node, Color def) =>
        node?.Value is { Length: ArgbLength } text && text[0] == '#' ? $"#{text[3..]}{text[1..3]}".ToColor(def) : def;

    /// <summary>The node's inner text, trimmed.</summary>
    public static string? GetValueNode(this XmlNode? node, string? def) => (node?.InnerText.Trim()).ToStringDefault(def);

    /// <summary>The node's first text child.</summary>
    public static string? GetValueText(this XmlNode? node, string? def) =>
        (node?.ChildNodes.OfType<XmlText>().FirstOrDefault()).GetValue(def);

    /// <summary>A member by its exact name; any other name throws.</summary>
    public static T GetValueEnum<T>(this XmlNode? node, T def) where T : struct, Enum =>
        string.IsNullOrEmpty(node?.Value) ? def : Enum.Parse<T>(node.Value);

    /// <summary>A member by its name in any letter case; any other name gives the default.</summary>
    public static T GetEnum<T>(this XmlNode? node, T def) where T : struct, Enum =>
        Enum.TryParse(node?.Value, ignoreCase: true, out T member) ? member : def;

    /// <summary>Replaces an attribute, or removes it when the value is null.</summary>
    public static void SetAttribute(XmlElement element, string name, string? value)
    {
        if (value is null) element.RemoveAttribute(name);
        else element.SetAttribute(name, value);
    }
}
