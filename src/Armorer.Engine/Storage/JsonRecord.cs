/*
 * Turns objects into JSON and back with System.Text.Json, but lets reflection over fields decide
 * what is stored. The entry points share one read-only options object, whose contract modifier
 * replaces the members of each object type with the list from StoredFields. Overwriting an
 * existing object walks that same list itself, so both routes agree on names and on what is
 * stored. Vectors, quaternions and colours skip the field list: converters on a common base map
 * their named numbers to array slots.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Armorer.Engine;

/// <summary>
/// JSON for plain records: compact, fields only (public ones and those marked
/// <see cref="StoredFieldAttribute"/>), in declaration order with base-class fields first.
/// Vectors, quaternions and colours are written as {"x","y","z"(,"w")} and {"r","g","b","a"}.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions s_options = CreateOptions();

    /// <summary>
    /// Serializes by the runtime type, so fields of a derived class are written although the
    /// parameter is only an object.
    /// </summary>
    public static string ToJson(object? value) =>
        value is null ? "{}" : JsonSerializer.Serialize(value, value.GetType(), s_options);

    /// <summary>
    /// The text "null" parses without error but yields no record, so it is turned into a
    /// JsonException here; the overload taking a Type returns null instead.
    /// </summary>
    public static T FromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, s_options) ?? throw new JsonException("The record is null.");

    public static object? FromJson(string json, Type type) => JsonSerializer.Deserialize(json, type, s_options);

    /// <summary>Reads the record's fields into an existing object, leaving fields the text lacks as they are.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        using var doc = JsonDocument.Parse(json);
        // Only top-level fields are merged: a nested object present in the text is deserialized
        // anew and replaces the old one. Fields are set one by one, so an exception part-way
        // leaves the earlier ones changed.
        foreach (var field in StoredFields(target.GetType()))
        {
            if (doc.RootElement.TryGetProperty(field.Name, out var el))
                field.SetValue(target, el.Deserialize(field.FieldType, s_options));
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(UseStoredFields);
        // Named literals let a plain float field holding NaN or an infinity be written as a string
        // such as "NaN" instead of throwing.
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            WriteIndented = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        options.Converters.Add(new Vector2Converter());
        options.Converters.Add(new Vector3Converter());
        options.Converters.Add(new QuaternionConverter());
        options.Converters.Add(new ColorConverter());
        options.MakeReadOnly();
        return options;
    }

    private static void UseStoredFields(JsonTypeInfo info)
    {
        // Lists, dictionaries, primitives and types with a converter have another kind and keep
        // their default handling.
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        // Drops the public properties the default resolver found, so that only fields remain.
        info.Properties.Clear();
        foreach (var field in StoredFields(info.Type))
        {
            var p = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
            var f = field;
            p.Get = o => f.GetValue(o);
            p.Set = (o, v) => f.SetValue(o, v);
            info.Properties.Add(p);
        }
    }

    internal static IEnumerable<FieldInfo> StoredFields(Type type)
    {
        var chain = new Stack<Type>();
        // The stack reverses the walk up the hierarchy: for C : B : A it is filled C, B, A and
        // read A, B, C.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            chain.Push(t);
        foreach (var t in chain)
        {
            // DeclaredOnly keeps inherited fields from being listed twice, and asking each level
            // separately also reaches private fields of base classes.
            var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // Reflection promises no order; metadata tokens follow declaration order, which keeps
            // the output stable.
            Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in fields)
            {
                // A '<' occurs only in compiler-generated names, such as the backing field of an
                // auto-property. NonSerialized wins even over a public or marked field.
                if (f.IsDefined(typeof(NonSerializedAttribute)) || f.Name.Contains('<'))
                    continue;
                if (f.IsPublic || f.IsDefined(typeof(StoredFieldAttribute)))
                    yield return f;
            }
        }
    }

    private abstract class FloatsConverter<T> : JsonConverter<T>
    {
        /// <summary>
        /// Slot i of the array belongs to Names[i], so Names, Make and Split must keep one order.
        /// </summary>
        protected abstract string[] Names { get; }

        protected abstract T Make(float[] v);

        protected abstract void Split(T value, Span<float> v);

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException($"Expected an object for {typeof(T).Name}.");
            var names = Names;
            // Components missing from the text stay 0: {"x":1,"z":3} read as a Vector3 gives (1,
            // 0, 3), and a colour without "a" gets alpha 0.
            var v = new float[names.Length];
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var name = reader.GetString();
                reader.Read();
                var i = Array.IndexOf(names, name);
                if (i >= 0)
                    v[i] = reader.GetSingle();
                else
                    reader.Skip();
            }

            return Make(v);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            var names = Names;
            Span<float> v = stackalloc float[names.Length];
            Split(value, v);
            writer.WriteStartObject();
            for (var i = 0; i < names.Length; i++)
                writer.WriteNumber(names[i], v[i]);
            writer.WriteEndObject();
        }
    }

    private sealed class Vector2Converter : FloatsConverter<Vector2>
    {
        protected override string[] Names { get; } = ["x", "y"];

        protected override Vector2 Make(float[] v) => new(v[0], v[1]);

        protected override void Split(Vector2 value, Span<float> v) => (v[0], v[1]) = (value.X, value.Y);
    }

    private sealed class Vector3Converter : FloatsConverter<Vector3>
    {
        protected override string[] Names { get; } = ["x", "y", "z"];

        protected override Vector3 Make(float[] v) => new(v[0], v[1], v[2]);

        protected override void Split(Vector3 value, Span<float> v) => (v[0], v[1], v[2]) = (value.X, value.Y, value.Z);
    }

    private sealed class QuaternionConverter : FloatsConverter<Quaternion>
    {
        protected override string[] Names { get; } = ["x", "y", "z", "w"];

        protected override Quaternion Make(float[] v) => new(v[0], v[1], v[2], v[3]);

        protected override void Split(Quaternion value, Span<float> v) => (v[0], v[1], v[2], v[3]) = (value.X, value.Y, value.Z, value.W);
    }

    private sealed class ColorConverter : FloatsConverter<Color>
    {
        protected override string[] Names { get; } = ["r", "g", "b", "a"];

        protected override Color Make(float[] v) => new(v[0], v[1], v[2], v[3]);

        protected override void Split(Color value, Span<float> v) => (v[0], v[1], v[2], v[3]) = (value.R, value.G, value.B, value.A);
    }
}
