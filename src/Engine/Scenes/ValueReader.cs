/*
 * Converts JSON elements into typed values by reflection. FillMember handles one member: it adds
 * calls to a signal, or gets a value from Read and sets it. Read chooses a reader by target type
 * and recurses through arrays, lists and records, while ReadRecord returns to FillMember for each
 * property. The field text grows on the way down, as in "doors[2].speed", so an error names the
 * exact place. Mismatches are mostly reported through Wrong, which joins Describe (what was
 * expected) and Found (what the file holds).
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace PutAway.Engine;

/// <summary>Turns the JSON of a configuration value into a value of the member's type; every mismatch is a <see cref="SceneFileException"/>.</summary>
internal static partial class ValueReader
{
    /// <summary>Fills one member of <paramref name="target"/>: signals get their calls added, everything else is replaced.</summary>
    public static void FillMember(object target, ConfigMember member, JsonElement value, ReadContext ctx, string field)
    {
        if (member.IsSignal)
        {
            // An existing signal is kept and extended, so calls and listeners it already has
            // survive. A null one has to be created and stored first, or the calls would go to an
            // object the target does not hold.
            var signal = member.Get(target);
            if (signal == null)
            {
                if (!member.CanSet) throw ctx.Fail(field, "the signal is null and cannot be set");
                signal = Activator.CreateInstance(member.Type)!;
                member.Set(target, signal);
            }
            ReadCalls(value, signal, member.Type, ctx, field);
            return;
        }
        // Null entries are let through for the member's own array, not for arrays nested inside
        // it. EntriesMayBeEmpty relies on the member being an array, since GetElementType gives
        // null for other collections.
        var v = member.EntriesMayBeEmpty && value.ValueKind == JsonValueKind.Array
            ? ReadArray(value, member.Type.GetElementType()!, ctx, field, entriesMayBeEmpty: true)
            : Read(value, member.Type, ctx, field);
        try
        {
            member.Set(target, v);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            // Reflection wraps what a setter throws, so the inner exception's message is reported;
            // the wrapper's own text would not tell the cause.
            throw ctx.Fail(field, "setting it failed: " + ex.InnerException.Message, ex.InnerException);
        }
        catch (ArgumentException ex)
        {
            throw ctx.Fail(field, "setting it failed: " + ex.Message, ex);
        }
    }

    /// <summary>
    /// The order of tests matters: null is settled first, then Nullable is unwrapped, and exact
    /// types come before the broad groups (components, interfaces, records). A new type needs a
    /// branch here and usually a text in Describe.
    /// </summary>
    public static object? Read(JsonElement e, Type t, ReadContext ctx, string field)
    {
        if (e.ValueKind == JsonValueKind.Null)
        {
            // A null list, reference or text only fails later, at run time, far from the file; leaving the
            // field out keeps its default.
            if (Nullable.GetUnderlyingType(t) != null) return null;
            if (t.IsValueType) throw Wrong(e, t, ctx, field);
            throw ctx.Fail(field, $"null is not allowed: leave the field out for its default, or write {Empty(t)}");
        }
        // An int? is read as an int from here on; the boxed int can be assigned to the nullable
        // member as it is.
        t = Nullable.GetUnderlyingType(t) ?? t;

        if (t == typeof(string)) return e.ValueKind == JsonValueKind.String ? e.GetString() : throw Wrong(e, t, ctx, field);
        if (t == typeof(bool))
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Wrong(e, t, ctx, field),
            };
        if (t.IsEnum) return ReadEnum(e, t, ctx, field);
        if (IsNumber(t)) return ReadNumber(e, t, ctx, field);
        if (t == typeof(Vector2)) { var f = Floats(e, 2, 2, t, ctx, field); return new Vector2(f[0], f[1]); }
        // The third number is optional: [1, 2] becomes (1, 2, 0).
        if (t == typeof(Vector3)) { var f = Floats(e, 2, 3, t, ctx, field); return new Vector3(f[0], f[1], f.Length > 2 ? f[2] : 0); }
        if (t == typeof(Point)) return ReadPoint(e, ctx, field);
        if (t == typeof(Color)) return ReadColor(e, ctx, field);
        if (t == typeof(Quaternion)) return ReadRotation(e, ctx, field);
        if (typeof(Asset).IsAssignableFrom(t)) return ReadAsset(e, t, ctx, field);
        if (t == typeof(SceneObject)) return ReadObjectReference(e, ctx, field);
        // Interfaces outside the System and Microsoft namespaces are taken as references to a
        // component implementing them. One such as IList<T> is passed on and ends at the final
        // failure.
        if (typeof(Component).IsAssignableFrom(t) || (t.IsInterface && !IsFrameworkType(t))) return ReadComponentReference(e, t, ctx, field);
        if (SignalInfo.IsSignal(t))
        {
            // Reached for signals that are not members themselves, such as list elements;
            // FillMember deals with signal members without calling Read.
            var signal = Activator.CreateInstance(t)!;
            ReadCalls(e, signal, t, ctx, field);
            return signal;
        }
        // Jagged arrays work through recursion, but int[,] has rank 2 and falls through to the
        // failure below.
        if (t.IsArray && t.GetArrayRank() == 1) return ReadArray(e, t.GetElementType()!, ctx, field);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(e, t, ctx, field);
        if (IsRecord(t)) return ReadRecord(e, t, ctx, field);
        throw ctx.Fail(field, $"members of type {t.Name} cannot be set from a file");
    }

    /// <summary>A plain class or struct of configuration fields (not a collection, not an engine or system type).</summary>
    public static bool IsRecord(Type t) =>
        !t.IsPrimitive && !t.IsEnum && !t.IsAbstract && !t.IsInterface && !t.IsArray && !t.IsPointer &&
        !typeof(Delegate).IsAssignableFrom(t) && !typeof(EngineObject).IsAssignableFrom(t) &&
        !typeof(Asset).IsAssignableFrom(t) && !SignalInfo.IsSignal(t) && !IsFrameworkType(t) &&
        (t.IsValueType || t.GetConstructor(Type.EmptyTypes) != null);

    /// <summary>
    /// The dot in the prefix matters: "System.Text" matches, "Systems" does not. A type without a
    /// namespace counts as non-framework.
    /// </summary>
    private static bool IsFrameworkType(Type t) =>
        t.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) ||
                                  ns.StartsWith("Microsoft.", StringComparison.Ordinal));

    private static object ReadRecord(JsonElement e, Type t, ReadContext ctx, string field)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Wrong(e, t, ctx, field);
        // A fresh instance gives fields left out of the file their defaults. It stays typed as
        // object so that a struct remains in one box; unboxing it would make the setters change a
        // copy.
        var record = Activator.CreateInstance(t)!;
        foreach (var p in e.EnumerateObject())
        {
            // Unknown names are errors, so a misspelt field cannot pass unnoticed. A repeated name
            // sets a plain member again, but adds further calls to a signal.
            var member = ConfigMembers.Find(t, p.Name) ?? throw ctx.Fail($"{field}.{p.Name}", $"{t.Name} has no field '{p.Name}'");
            FillMember(record, member, p.Value, ctx, $"{field}.{p.Name}");
        }
        return record;
    }

    private static Array ReadArray(JsonElement e, Type elementType, ReadContext ctx, string field, bool entriesMayBeEmpty = false)
    {
        if (e.ValueKind != JsonValueKind.Array) throw ctx.Fail(field, $"expected a list of {Describe(elementType)}, found {Found(e)}");
        var array = Array.CreateInstance(elementType, e.GetArrayLength());
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            // Without the flag a null entry goes to Read, which refuses it unless the element type
            // is Nullable.
            var empty = entriesMayBeEmpty && item.ValueKind == JsonValueKind.Null;
            array.SetValue(empty ? null : Read(item, elementType, ctx, $"{field}[{i}]"), i);
            i++;
        }
        return array;
    }

    private static IList ReadList(JsonElement e, Type listType, ReadContext ctx, string field)
    {
        var elementType = listType.GetGenericArguments()[0];
        if (e.ValueKind != JsonValueKind.Array) throw ctx.Fail(field, $"expected a list of {Describe(elementType)}, found {Found(e)}");
        // The element type is known only at run time, so entries are added through the non-generic
        // IList, which List<T> implements.
        var list = (IList)Activator.CreateInstance(listType)!;
        var i = 0;
        foreach (var item in e.EnumerateArray()) list.Add(Read(item, elementType, ctx, $"{field}[{i++}]"));
        return list;
    }

    private static object ReadEnum(JsonElement e, Type t, ReadContext ctx, string field)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            var name = e.GetString()!;
            // TryParse also accepts numbers written as text, so names made of digits and minus
            // signs, such as "3" or "-1", are turned away first. An empty name fails the same
            // test, because All is true for no characters. Case has to match.
            if (!name.All(ch => char.IsDigit(ch) || ch == '-') && Enum.TryParse(t, name, ignoreCase: false, out var parsed) &&
                (Enum.IsDefined(t, parsed!) || t.IsDefined(typeof(FlagsAttribute), false)))
                return parsed!;
        }
        else if (e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var n))
        {
            var value = Enum.ToObject(t, n);
            // Combined flags seldom have a name of their own, so IsDefined alone would reject 3
            // for flags 1 and 2; [Flags] types therefore skip that demand.
            if (Enum.IsDefined(t, value) || t.IsDefined(typeof(FlagsAttribute), false)) return value;
        }
        throw ctx.Fail(field, $"expected one of {string.Join(", ", Enum.GetNames(t))}, found {Found(e)}");
    }

    /// <summary>
    /// Types missing from this list, such as char, have no number reader and end at the failure in
    /// Read.
    /// </summary>
    private static bool IsNumber(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double) || t == typeof(short) ||
        t == typeof(byte) || t == typeof(uint) || t == typeof(ushort) || t == typeof(ulong) || t == typeof(sbyte) ||
        t == typeof(decimal);

    private static object ReadNumber(JsonElement e, Type t, ReadContext ctx, string field)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Wrong(e, t, ctx, field);
        if (t == typeof(float) || t == typeof(double))
        {
            var d = e.GetDouble();
            // The check runs on the double, before narrowing: 1e39 is a valid double but lies
            // above float.MaxValue, about 3.4e38.
            if (t == typeof(float) && Math.Abs(d) > float.MaxValue) throw ctx.Fail(field, $"{Found(e)} is out of range");
            return t == typeof(float) ? (object)(float)d : d;
        }
        if (t == typeof(decimal)) return e.GetDecimal();
        // Going through decimal keeps large long and ulong values exact, which a double cannot do
        // above 2^53. It also accepts whole numbers written as 3.0 or 3e2, while 2.5 is refused;
        // ChangeType would round it.
        if (!e.TryGetDecimal(out var m) || m != decimal.Truncate(m)) throw Wrong(e, t, ctx, field);
        try
        {
            // ChangeType checks the range of the target type: 300 for a byte throws
            // OverflowException, which becomes a file error.
            return Convert.ChangeType(m, t, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw ctx.Fail(field, $"{Found(e)} is out of range for {t.Name}");
        }
    }

    /// <summary>
    /// The result is as long as the list in the file, between min and max, so callers test its
    /// length to see whether an optional last number was given.
    /// </summary>
    private static float[] Floats(JsonElement e, int min, int max, Type t, ReadContext ctx, string field)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() < min || e.GetArrayLength() > max) throw Wrong(e, t, ctx, field);
        var result = new float[e.GetArrayLength()];
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            // A wrong entry is reported with the whole list, because the expected form describes
            // the list; a number out of range is reported alone by ToFloat.
            if (item.ValueKind != JsonValueKind.Number) throw Wrong(e, t, ctx, field);
            result[i++] = ToFloat(item, ctx, field);
        }
        return result;
    }

    /// <summary>A number that fits a float; larger ones would silently become infinity.</summary>
    public static float ToFloat(JsonElement e, ReadContext ctx, string field)
    {
        // The element has to be a number already, since GetDouble throws InvalidOperationException
        // for other kinds.
        var d = e.GetDouble();
        if (!double.IsFinite(d) || Math.Abs(d) > float.MaxValue) throw ctx.Fail(field, $"{Found(e)} is out of range");
        return (float)d;
    }

    private static Point ReadPoint(JsonElement e, ReadContext ctx, string field)
    {
        // The kind tests come first because GetArrayLength and TryGetInt32 throw on other kinds.
        // TryGetInt32 refuses 3.0, so points are stricter here than ReadNumber is for an int.
        if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() == 2 &&
            e[0].ValueKind == JsonValueKind.Number && e[0].TryGetInt32(out var x) &&
            e[1].ValueKind == JsonValueKind.Number && e[1].TryGetInt32(out var y))
            return new Point(x, y);
        throw Wrong(e, typeof(Point), ctx, field);
    }

    /// <summary>A rotation: a number is degrees about z, [x, y, z] are Euler degrees.</summary>
    public static Quaternion ReadRotation(JsonElement e, ReadContext ctx, string field)
    {
        if (e.ValueKind == JsonValueKind.Number) return MathUtil.FromEuler(new Vector3(0, 0, ToFloat(e, ctx, field)));
        var f = Floats(e, 3, 3, typeof(Quaternion), ctx, field);
        return MathUtil.FromEuler(new Vector3(f[0], f[1], f[2]));
    }

    private static Color ReadColor(JsonElement e, ReadContext ctx, string field)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            var s = e.GetString()!;
            // Length 7 is '#' with six digits and length 9 adds two for alpha. AllowHexSpecifier
            // permits neither signs nor spaces, so each character after '#' has to be a hex digit.
            if (s.Length is 7 or 9 && s[0] == '#' &&
                uint.TryParse(s.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex))
            {
                // Six digits are moved up to make room for full alpha: "#FF8000" is 0x00FF8000,
                // becomes 0xFF8000FF and splits into 255, 128, 0, 255.
                if (s.Length == 7) hex = (hex << 8) | 0xFF;
                return new Color((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
            }
        }
        else if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() is 3 or 4)
        {
            var f = Floats(e, 3, 4, typeof(Color), ctx, field);
            // Catches colours written on the 0 to 255 scale, such as [255, 128, 0].
            if (f.Any(v => v is < 0 or > 1)) throw ctx.Fail(field, $"colour components go from 0 to 1, found {Found(e)}");
            return new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
        }
        throw Wrong(e, typeof(Color), ctx, field);
    }

    /// <summary>
    /// Completes the "or write ..." advice of Read's null error, so each text should name something
    /// Read accepts for that type.
    /// </summary>
    private static string Empty(Type t) =>
        t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) || SignalInfo.IsSignal(t) ? "[] for none"
        : typeof(Asset).IsAssignableFrom(t) ? "\"\" for no asset"
        : t == typeof(string) ? "\"\" for no text"
        : Describe(t);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Wrong(...)" and the
    /// compiler knows that the path ends there, even inside a switch expression.
    /// </summary>
    private static SceneFileException Wrong(JsonElement e, Type t, ReadContext ctx, string field) =>
        ctx.Fail(field, $"expected {Describe(t)}, found {Found(e)}");

    public static string Describe(Type t)
    {
        t = Nullable.GetUnderlyingType(t) ?? t;
        if (t == typeof(string)) return "a string";
        if (t == typeof(bool)) return "true or false";
        // Has to precede the IsNumber test, which is also true for these three and would call them
        // whole numbers.
        if (t == typeof(float) || t == typeof(double) || t == typeof(decimal)) return "a number";
        if (IsNumber(t)) return $"a whole number ({t.Name})";
        if (t == typeof(Vector2)) return "a Vector2 [x, y]";
        if (t == typeof(Vector3)) return "a Vector3 [x, y] or [x, y, z]";
        if (t == typeof(Point)) return "a Point [x, y] of whole numbers";
        if (t == typeof(Color)) return "a Color \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a] from 0 to 1";
        if (t == typeof(Quaternion)) return "a rotation (z degrees or [x, y, z] degrees)";
        if (typeof(Asset).IsAssignableFrom(t)) return $"the path of a {t.Name}";
        if (t == typeof(SceneObject)) return "an object path \"Parent/Child\"";
        if (typeof(Component).IsAssignableFrom(t) || t.IsInterface) return $"a reference \"Path:{t.Name}\" to a {t.Name}";
        return $"a {t.Name}";
    }

    public static string Found(JsonElement e)
    {
        var raw = e.GetRawText();
        // Limits the quoted JSON to 40 characters, 37 plus the dots, so a large list or object
        // does not swamp the message.
        if (raw.Length > 40) raw = raw[..37] + "...";
        return e.ValueKind switch
        {
            JsonValueKind.String => "string " + raw,
            JsonValueKind.Number => "number " + raw,
            JsonValueKind.True or JsonValueKind.False => raw,
            JsonValueKind.Null => "null",
            JsonValueKind.Array => "list " + raw,
            _ => "object " + raw,
        };
    }
}
