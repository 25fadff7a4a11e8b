using System.Diagnostics.CodeAnalysis;
using Fennoway.Utils;

public static partial class TSVParser
{
    /// <summary>
    /// One row. Each getter answers its default for a cell that is absent or does not parse; the vector getters do so part by
    /// part, and throw when the cell has too few parts.
    /// </summary>
    public sealed class Line(string[] line, Header header)
    {
        [return: NotNullIfNotNull(nameof(def))]
        public string? Get(string key, string? def) => Cell(key) ?? def;

        public bool Get(string key, bool def) => Cell(key).ToBool(def);

        public float Get(string key, float def) => Cell(key).ToFloat(def);

        public int Get(string key, int def) => Cell(key).ToInt(def);

        public Vector3 Get(string key, Vector3 def) =>
            Parts(key) is { } parts ? new(parts[0].ToFloat(def.X), parts[1].ToFloat(def.Y), parts[2].ToFloat(def.Z)) : def;

        public Vector2 Get(string key, Vector2 def) =>
            Parts(key) is { } parts ? new(parts[0].ToFloat(def.X), parts[1].ToFloat(def.Y)) : def;

        public Vector3Int Get(string key, Vector3Int def) =>
            Parts(key) is { } parts ? new(parts[0].ToInt(def.X), parts[1].ToInt(def.Y), parts[2].ToInt(def.Z)) : def;

        public Vector2Int Get(string key, Vector2Int def) =>
            Parts(key) is { } parts ? new(parts[0].ToInt(def.X), parts[1].ToInt(def.Y)) : def;

        public Color Get(string key, Color def) => Cell(key).ToColor(def);

        /// <summary>From Euler angles in degrees. A part that is not a number throws.</summary>
        public Quaternion Get(string key, Quaternion def) => Parts(key)?.Length >= 3 ? Cell(key).ToQuaternion(def) : def;

        public int[]? GetIntArray(string key) => Cell(key).ToIntArray(null);

        public float[]? GetFloatArray(string key) => Parts(key)?.Select(part => part.ToFloat(0)).ToArray();

        public override string ToString() => $"[Line '{string.Join(", ", line)}']";

        internal string? Cell(string key) => header.GetIdx(key, out int i) && i < line.Length && line[i].Length > 0 ? line[i] : null;

        private string[]? Parts(string key) => Cell(key)?.Split(',');
    }
}
