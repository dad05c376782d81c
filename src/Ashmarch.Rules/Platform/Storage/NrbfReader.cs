using System.Formats.Nrbf;

namespace Ashmarch.Rules.Platform;

/// <summary>
/// Reads a tree of records from an MS-NRBF stream. The fields of the record asked for decide what is created, never the type
/// names in the stream. A member that is missing, or null where its field may not be, keeps the field's initial value.
/// </summary>
public sealed class NrbfReader
{
    // All far beyond any real save. The depth also ends cycles; the total ends graphs that multiply through shared references.
    const int MaxDepth = 24;
    const int MaxArrayLength = 50_000;
    const int MaxValues = 500_000;

    int _values;

    NrbfReader() { }

    /// <exception cref="InvalidDataException">The bytes are not a whole, sound <typeparamref name="T"/>.</exception>
    public static T Read<T>(byte[] bytes) where T : class, new()
    {
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false));
            return (T)new NrbfReader().ReadRecord(root, typeof(T), depth: 0);
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The decoder answers malformed input with many kinds of exception, and they all mean the same.
            throw new InvalidDataException($"The stream is malformed: {error.Message}", error);
        }
    }

    object ReadValue(object stored, Type type, bool allowsNullElements, int depth)
    {
        if (stored is PrimitiveTypeRecord primitive) stored = primitive.Value;

        if (type.IsPrimitive || type == typeof(string)) return stored.GetType() == type ? stored : throw NotA(type);
        if (type.IsArray) return ReadArray(stored, type, allowsNullElements, depth);
        if (type == typeof(Dictionary<int, int>)) return ReadDictionary(stored);
        return ReadRecord(stored, type, depth);
    }

    object ReadRecord(object stored, Type type, int depth)
    {
        if (depth > MaxDepth) throw new InvalidDataException("The records are nested too deeply.");
        if (stored is not ClassRecord source || source.TypeName.FullName != type.Name
            || source.TypeName.AssemblyName?.Name != RecordLayout.LibraryName)
            throw NotA(type);

        var members = RecordLayout.Of(type).Members;
        Count(members.Length);
        var record = Activator.CreateInstance(type)!;
        var found = 0;
        foreach (var member in members)
        {
            if (!source.HasMember(member.Name)) continue;

            found++;
            if (source.GetRawValue(member.Name) is { } value)
                member.Field.SetValue(record, ReadValue(value, member.Type, member.AllowsNullElements, depth + 1));
            else if (member.AllowsNull)
                member.Field.SetValue(record, null);
        }

        // An older file lacks members and a newer one has more. Both at once is a garbled name, whose value would be lost unseen.
        if (found < members.Length && found < source.MemberNames.Count())
            throw new InvalidDataException($"A member name of {type.Name} is garbled.");
        return record;
    }

    Array ReadArray(object stored, Type type, bool allowsNullElements, int depth)
    {
        var elementType = type.GetElementType()!;
        if (elementType.IsPrimitive || elementType == typeof(string))
            return Measured(stored, type).GetArray(type, allowsNullElements);

        var elements = ElementsOf(stored, type, allowsNullElements);
        var array = Array.CreateInstanceFromArrayType(type, elements.Length);
        for (var i = 0; i < elements.Length; i++)
        {
            if (elements[i] is { } element) array.SetValue(ReadRecord(element, elementType, depth), i);
        }

        return array;
    }

    Dictionary<int, int> ReadDictionary(object stored)
    {
        if (stored is not ClassRecord source || !source.TypeNameMatches(typeof(Dictionary<int, int>)))
            throw NotA(typeof(Dictionary<int, int>));

        // The standard form leaves the pairs out of a dictionary that never held any.
        if (source.GetInt32("HashSize") == 0) return [];

        return ElementsOf(source.GetRawValue("KeyValuePairs"), typeof(KeyValuePair<int, int>[]), allowsNull: false)
            .Cast<ClassRecord>()
            .ToDictionary(pair => pair.GetInt32("key"), pair => pair.GetInt32("value"));
    }

    SerializationRecord?[] ElementsOf(object? stored, Type type, bool allowsNull) =>
        Measured(stored, type) is SZArrayRecord<SerializationRecord> array ? array.GetArray(allowsNull) : throw NotA(type);

    /// <summary>A few bytes can claim billions of nulls, so a length is judged before anything is allocated for it.</summary>
    ArrayRecord Measured(object? stored, Type type)
    {
        if (stored is not ArrayRecord { Lengths: [var length] } array) throw NotA(type);
        if (length > MaxArrayLength) throw new InvalidDataException($"An array claims {length} elements.");

        Count(length);
        return array;
    }

    void Count(int values)
    {
        _values += values;
        if (_values > MaxValues) throw new InvalidDataException("The stream holds too many values.");
    }

    static InvalidDataException NotA(Type type) => new($"Something else stands where a {type.Name} belongs.");
}
