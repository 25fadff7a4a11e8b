using System.Globalization;
using System.Reflection;
using Fennoway.Utils;

public static partial class TSVParser
{
    /// <summary>Fills a public field from a column; without an id, from the column named like the field.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class Column(string? id = null, bool requireValue = false) : Attribute
    {
        public Column(bool requireValue) : this(null, requireValue) { }

        public string? Id => id;

        /// <summary>A row without this cell yields no record.</summary>
        public bool RequireValue { get; set; } = requireValue;

        /// <summary>For a text field: a format in which {0} stands for the cell.</summary>
        public string? Format { get; set; }
    }

    /// <summary>Only rows that read true in this column yield a record.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class Filter(string id) : Attribute
    {
        public string Id => id;
    }

    /// <summary>
    /// The row function of a record with <see cref="Column"/> fields. A cell that does not parse leaves its field as it was.
    /// </summary>
    public static T? ParseAttributes<T>(Line line, object? payload) where T : class, new()
    {
        if (typeof(T).GetCustomAttribute<Filter>() is { } filter && !line.Get(filter.Id, false)) return null;

        var record = new T();
        foreach (FieldInfo field in typeof(T).GetFields().OrderBy(field => field.MetadataToken))
        {
            if (field.GetCustomAttribute<Column>() is not { } column) continue;
            string name = column.Id ?? field.Name;
            if (column.Id is null) Log.Info(name);

            if (line.Cell(name) is not { } cell)
            {
                if (!column.RequireValue) continue;
                Log.Info("Value not defined on column: " + name);
                return null;
            }
            if (Convert(cell, field.FieldType, column.Format) is { } value) field.SetValue(record, value);
            else if (field.FieldType.IsEnum)
            {
                Log.Warning($"Illegal ENUM value '{cell}' @{typeof(T).FullName}, column {column.Id}\nline: {line}");
            }
        }
        return record;
    }

    /// <returns>Null when the cell is not of that type.</returns>
    private static object? Convert(string cell, Type type, string? format)
    {
        if (type == typeof(string)) return format is null ? cell : string.Format(CultureInfo.InvariantCulture, format, cell);
        if (type == typeof(float)) return Utilities.Number<float>(cell);
        if (type == typeof(int)) return Utilities.Number<int>(cell);
        if (type == typeof(bool)) return cell.ToBool(false);
        if (type == typeof(Vector2)) return Numbers<float>(cell) is [{ } x, { } y, ..] ? new Vector2(x, y) : null;
        if (type == typeof(Vector3)) return Numbers<float>(cell) is [{ } x, { } y, { } z, ..] ? new Vector3(x, y, z) : null;
        if (type == typeof(Vector2Int)) return Numbers<int>(cell) is [{ } x, { } y, ..] ? new Vector2Int(x, y) : null;
        if (type == typeof(Vector3Int)) return Numbers<int>(cell) is [{ } x, { } y, { } z, ..] ? new Vector3Int(x, y, z) : null;
        if (type == typeof(Color)) return Color.TryParseHtml(cell, out Color color) ? color : null;
        if (type == typeof(int[])) return cell.ToIntArray(null);
        if (type == typeof(float[])) return Array.ConvertAll(Numbers<float>(cell), part => part ?? 0);
        if (type.IsEnum) return Enum.IsDefined(type, cell) ? Enum.Parse(type, cell) : null;
        Log.Error("Not supported on " + type.Name);
        return null;
    }

    private static T?[] Numbers<T>(string cell) where T : struct, INumber<T> => Array.ConvertAll(cell.Split(','), Utilities.Number<T>);
}
