using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ostra.Extend;

/// <summary>Records as JSON, member by name. What a text lacks keeps its default, and what a record lacks is ignored.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new NullAsEmpty() },
    };

    // Peers are loose with types: a count as a fraction, a number in quotes, an id as a bare number, a null for a number.
    private static readonly JsonSerializerOptions Lenient = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals | JsonNumberHandling.AllowReadingFromString,
        Converters = { new LenientInteger<int>(), new LenientInteger<long>(), new LenientEnums(), new ScalarAsText() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { NullKeepsDefault } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// A new record for a blank text, and null for one that cannot be bound to the record, malformed or not: never an
    /// exception. Well-formed JSON whose values are not of the record's types is read leniently rather than lost: a null
    /// keeps the member's default, a fraction is cut to a whole number (except in an <see cref="OutcomeAttribute"/> member,
    /// where a fraction or a number that is 0 only for being too small is refused), and a number may come as text or text as
    /// a number. The text is never logged: it may hold a secret.
    /// </summary>
    public static T? Read<T>(string? text) where T : class, new()
    {
        if (string.IsNullOrWhiteSpace(text)) return new T();
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception refused) when (IsUnbound(refused))
        {
            if (ReadLeniently<T>(text) is { } record) return record;
            Log.Warning($"#Json# The text is not a valid {typeof(T).Name}");
            return null;
        }
    }

    // Only a text that the strict reading refused comes here, so a record of the right types reads exactly as it always did.
    private static T? ReadLeniently<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Lenient);
        }
        catch (Exception refused) when (IsUnbound(refused))
        {
            return null;
        }
    }

    // What the serializer throws for a text that does not fit the record: a value of the wrong kind, a type it cannot make,
    // or a record whose members it cannot bind to its constructor.
    private static bool IsUnbound(Exception refused) =>
        refused is JsonException or NotSupportedException or InvalidOperationException;

    // A member of a value type is read as its nullable twin, so that a null leaves it as the record made it. A member that a
    // constructor takes must keep its type to stay bound to its parameter, so there a null gives the parameter's default.
    private static void NullKeepsDefault(JsonTypeInfo record)
    {
        if (record.Kind != JsonTypeInfoKind.Object) return;
        for (int i = 0; i < record.Properties.Count; i++)
        {
            JsonPropertyInfo member = record.Properties[i];
            if (!member.PropertyType.IsValueType || Nullable.GetUnderlyingType(member.PropertyType) is not null) continue;
            if (member.AssociatedParameter is { } parameter)
            {
                object? fallback = parameter.HasDefaultValue ? parameter.DefaultValue : Activator.CreateInstance(member.PropertyType);
                member.CustomConverter = (JsonConverter)Activator.CreateInstance(
                    typeof(NullAsFallback<>).MakeGenericType(member.PropertyType), fallback)!;
                continue;
            }
            Action<object, object?>? set = member.Set;
            JsonPropertyInfo loose = record.CreateJsonPropertyInfo(typeof(Nullable<>).MakeGenericType(member.PropertyType), member.Name);
            loose.Get = member.Get;
            if (set is not null) loose.Set = (owner, value) => { if (value is not null) set(owner, value); };
            if (member.AttributeProvider?.IsDefined(typeof(OutcomeAttribute), true) == true) loose.CustomConverter = new WholeOutcome();
            record.Properties[i] = loose;
        }
    }

    private sealed class NullAsFallback<T>(T fallback) : JsonConverter<T>
    {
        public override bool HandleNull => true;

        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? fallback : JsonSerializer.Deserialize<T>(ref reader, options)!;

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, options);
    }

    // Null keeps the default, as for any other member; a fraction is refused, since cut toward zero it could read as success,
    // and so is a number that reads as 0 only because a double cannot hold it. Beyond an int it saturates, never wraps to 0.
    private sealed class WholeOutcome : JsonConverter<int?>
    {
        public override bool HandleNull => true;

        public override int? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? null : int.CreateSaturating(ReadWhole(ref reader, exact: true));

        public override void Write(Utf8JsonWriter writer, int? value, JsonSerializerOptions options)
        {
            if (value is { } whole) writer.WriteNumberValue(whole);
            else writer.WriteNullValue();
        }
    }

    private sealed class NullAsEmpty : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }

    private sealed class ScalarAsText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.TokenType switch
        {
            JsonTokenType.String or JsonTokenType.Null => reader.GetString() ?? "",
            JsonTokenType.Number => NumberText(ref reader),
            JsonTokenType.True or JsonTokenType.False => reader.GetBoolean() ? "true" : "false",
            _ => throw new JsonException(),
        };

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }

    // A whole number from a number or from text holding one; a fraction is cut toward zero, or refused where it must be exact.
    private static long ReadWhole(ref Utf8JsonReader reader, bool exact = false)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long whole)) return whole;
        string text = reader.TokenType switch
        {
            JsonTokenType.Number => NumberText(ref reader),
            JsonTokenType.String => reader.GetString()!,
            _ => throw new JsonException(),
        };
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !double.IsFinite(value))
        {
            throw new JsonException();
        }
        if (exact && (value != Math.Truncate(value) || (value == 0 && Underflows(text)))) throw new JsonException();
        return long.CreateSaturating(Math.Truncate(value));
    }

    // A number as the peer wrote it.
    private static string NumberText(ref Utf8JsonReader reader) =>
        Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);

    // A number too small for a double reads as 0 (1e-400), though only one whose digits are all zeros is 0.
    private static bool Underflows(string number)
    {
        int exponent = number.AsSpan().IndexOfAny('e', 'E');
        return (exponent < 0 ? number : number[..exponent]).AsSpan().IndexOfAnyInRange('1', '9') >= 0;
    }

    private sealed class LenientInteger<T> : JsonConverter<T> where T : struct, IBinaryInteger<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            T.CreateSaturating(ReadWhole(ref reader));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(long.CreateTruncating(value));
    }

    private sealed class LenientEnums : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsEnum;

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(LenientEnum<>).MakeGenericType(type))!;
    }

    private sealed class LenientEnum<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            (T)Enum.ToObject(typeof(T), ReadWhole(ref reader));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }
}
