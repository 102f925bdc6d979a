/*
 * Turns a parsed JSON tree into an object by recursion. `Bind` starts at the root, and `Value`
 * looks up the `ContentTypePlan` of the wanted type and picks a method by its kind; `Record`,
 * `Variant` and `Items` lead back to `Value` for what they contain. The first value that does not
 * fit throws a `ContentBindingException` holding its token, from which the loader takes the path
 * and line for its message. Nothing is kept between calls, so a failed bind leaves no state behind
 * in the binder.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Content;

/// <summary>
/// Binds a parsed content document to its asset type in one walk, strictly: member names match exactly, a whole
/// number is asked where the member is an integer (and must fit it), numbers are finite, an enum value is one of
/// its names, and null stands only where the member is declared nullable. A type the walk does not know (one
/// with a converter of its own, a dictionary) is handed to the JSON library.
/// </summary>
internal sealed class ContentBinder(IdReferenceConverter ids, JsonSerializer library)
{
    private const string NullProblem = "null where a value is needed (leave a field out to keep its default)";

    /// <summary>The asset <paramref name="document"/> describes; a <see cref="ContentBindingException"/> names the first fault.</summary>
    public object Bind(JToken document, Type type)
    {
        // The root has no nullability information, and `Value` would take null for a reference
        // type then, so null is refused here first.
        if (document.Type == JTokenType.Null) throw new ContentBindingException(document, $"expected a {type.Name}, found null");
        return Value(document, type, null)!;
    }

    /// <summary>
    /// `declared` is the nullability of the member or list element that will hold the value; when
    /// it is null, a reference type accepts null.
    /// </summary>
    private object? Value(JToken token, Type type, NullabilityInfo? declared)
    {
        if (token.Type == JTokenType.Null)
        {
            // An `int?` takes null and an `int` does not. For reference types the annotation
            // decides, and one of unknown state counts as nullable.
            var mayBeNull = type.IsValueType ? Nullable.GetUnderlyingType(type) is not null : declared?.ReadState != NullabilityState.NotNull;
            return mayBeNull ? null : throw new ContentBindingException(token, NullProblem);
        }

        var plan = ContentTypePlan.Of(type);
        // `Convert.ChangeType` and `Enum.Parse` do not take a `Nullable<T>`, so the scalar methods
        // get the type inside it.
        var target = Nullable.GetUnderlyingType(type) ?? type;
        // Failures of the library in the last arm come out as `JsonException`, which the loader
        // catches separately.
        return plan.Kind switch
        {
            ContentValueKind.Text => token.Type == JTokenType.String ? (string)token! : throw Expected(token, "a text"),
            ContentValueKind.Flag => token.Type == JTokenType.Boolean ? (bool)token : throw Expected(token, "true or false"),
            ContentValueKind.Integer => Integer(token, target),
            ContentValueKind.Number => Number(token, target),
            ContentValueKind.Enum => EnumValue(token, target, plan),
            ContentValueKind.IdReference => ids.Resolve(token, type, problem => new ContentBindingException(token, problem)),
            ContentValueKind.Array => Items(token, plan.ElementType!, Element(declared)).ToArray(plan.ElementType!),
            ContentValueKind.List => Items(token, plan.ElementType!, Element(declared)).ToList(plan),
            ContentValueKind.Record => Record(token, plan),
            ContentValueKind.Variant => Variant(token, plan),
            _ => token.ToObject(type, library),
        };
    }

    private object Variant(JToken token, ContentTypePlan plan)
    {
        if (token is not JObject fields) throw Expected(token, $"an object (a {plan.Type.Name})");
        if (fields[ContentVariantsAttribute.TypeField] is not JValue { Type: JTokenType.String } name)
        {
            throw new ContentBindingException(token, $"a {plan.Type.Name} names its class in \"{ContentVariantsAttribute.TypeField}\"");
        }
        // The plan must be that of the named class: the abstract type's own plan has no members
        // and nothing to construct.
        return plan.Variants.TryGetValue((string)name!, out var variant)
            ? Record(fields, ContentTypePlan.Of(variant))
            : throw new ContentBindingException(name, $"\"{(string)name!}\" is not a kind of {plan.Type.Name}");
    }

    private object Record(JToken token, ContentTypePlan plan)
    {
        if (token is not JObject fields) throw Expected(token, $"an object (a {plan.Type.Name})");
        // Fields missing from the document keep what construction gave them. A struct stays boxed
        // as `object` here, so that each `Set` changes this one instance and not a copy.
        var record = plan.Create();
        foreach (var field in fields.Properties())
        {
            // On a type with the variants attribute this field names the class and is no member,
            // so the lookup below would refuse it.
            if (field.Name == ContentVariantsAttribute.TypeField && plan.Type.GetCustomAttribute<ContentVariantsAttribute>() is not null) continue;
            if (!plan.Members.TryGetValue(field.Name, out var member))
            {
                throw new ContentBindingException(field, $"'{field.Name}' is not a field of {plan.Type.Name} (names are matched exactly)");
            }
            member.Set(record, Value(field.Value, member.Type, member.Nullability));
        }
        return record;
    }

    private BoundItems Items(JToken token, Type element, NullabilityInfo? declared)
    {
        if (token is not JArray items) throw Expected(token, "a list");
        var values = new BoundItems(items.Count);
        foreach (var item in items) values.Add(Value(item, element, declared));
        return values;
    }

    private static object Integer(JToken token, Type type)
    {
        if (token.Type != JTokenType.Integer) throw Expected(token, "a whole number");
        var value = ((JValue)token).Value;
        // The library holds a number too large for `long` as a `BigInteger`. Comparing in that
        // type gives such a number the range message below instead of an overflow.
        var whole = value is BigInteger big ? big : new BigInteger(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        // The last case stands for `byte`, the remaining type that a plan marks as `Integer`.
        var (min, max) = type == typeof(long) ? (long.MinValue, long.MaxValue)
            : type == typeof(int) ? (int.MinValue, int.MaxValue)
            : type == typeof(short) ? (short.MinValue, short.MaxValue)
            : (byte.MinValue, (long)byte.MaxValue);
        // For a `byte` member, 300 exceeds the maximum of 255 and is refused; after this check the
        // cast to `long` cannot overflow.
        if (whole < min || whole > max) throw new ContentBindingException(token, $"{whole} does not fit a {Bits(type)}-bit integer");
        return Convert.ChangeType((long)whole, type, CultureInfo.InvariantCulture);
    }

    private static object Number(JToken token, Type type)
    {
        if (token.Type is not (JTokenType.Integer or JTokenType.Float)) throw Expected(token, "a number");
        var value = ((JValue)token).Value is BigInteger big ? (double)big : Convert.ToDouble(((JValue)token).Value, CultureInfo.InvariantCulture);
        // The check comes after narrowing: 1e39 is finite as a `double` but becomes infinity as a
        // `float`.
        if (type == typeof(float))
        {
            var single = (float)value;
            return float.IsFinite(single) ? single : throw NotFinite(token);
        }
        return double.IsFinite(value) ? value : throw NotFinite(token);
    }

    private static ContentBindingException NotFinite(JToken token) => new(token, $"{token} is not a finite number");

    private static object EnumValue(JToken token, Type type, ContentTypePlan plan)
    {
        // `Enum.Parse` alone would also take numeric text such as "3" or a comma-separated list,
        // so the exact, case-sensitive name is required first.
        if (token.Type == JTokenType.String && plan.EnumNames.Contains((string)token!)) return Enum.Parse(type, (string)token!);
        throw new ContentBindingException(token, $"{token.ToString(Formatting.None)} is not one of {string.Join(", ", plan.EnumNames)}");
    }

    private static int Bits(Type type) => type == typeof(long) ? 64 : type == typeof(int) ? 32 : type == typeof(short) ? 16 : 8;

    /// <summary>
    /// An array reports its element through `ElementType`, a list through its single generic
    /// argument. Without either the result is null, and reference items may then be null.
    /// </summary>
    private static NullabilityInfo? Element(NullabilityInfo? list) =>
        list?.ElementType ?? (list?.GenericTypeArguments.Length == 1 ? list.GenericTypeArguments[0] : null);

    private static ContentBindingException Expected(JToken token, string what) =>
        new(token, $"expected {what}, found {Describe(token)}");

    /// <summary>
    /// Text keeps its JSON quotes, so the text "5" reads differently from the number 5 in a
    /// message; objects and lists are named without their contents.
    /// </summary>
    private static string Describe(JToken token) => token.Type switch
    {
        JTokenType.Object => "an object",
        JTokenType.Array => "a list",
        JTokenType.String => $"the text {token.ToString(Formatting.None)}",
        _ => token.ToString(Formatting.None),
    };

    /// <summary>Bound list items, turned into the array or list the member holds.</summary>
    private sealed class BoundItems(int capacity)
    {
        private readonly List<object?> _items = new(capacity);

        public void Add(object? item) => _items.Add(item);

        /// <summary>
        /// The array is created with the exact element type, since an `object[]` could not be
        /// assigned to, say, an `int[]` member.
        /// </summary>
        public Array ToArray(Type element)
        {
            var array = Array.CreateInstance(element, _items.Count);
            for (var i = 0; i < _items.Count; i++) array.SetValue(_items[i], i);
            return array;
        }

        /// <summary>
        /// The plan's constructor makes a `List&lt;T&gt;`, which also fits members declared as one
        /// of the list interfaces the plan recognises.
        /// </summary>
        public IList ToList(ContentTypePlan plan)
        {
            var list = plan.CreateList(_items.Count);
            foreach (var item in _items) list.Add(item);
            return list;
        }
    }
}
