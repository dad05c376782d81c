/*
 * Lays a tree of records out as one stream: a header, the library record, the root and then,
 * breadth first, whatever the root leads to. WriteValue puts primitives and strings in place, but
 * leaves a reference for any other object and queues it; WriteStream empties that queue through
 * WriteObject, which may queue more. Member lists come from RecordLayout, which NrbfReader uses
 * too. One instance serves one stream, since the ids, the queue and the described classes belong
 * to it.
 */
using System.Formats.Nrbf;

namespace Ashmarch.Rules.Platform;

/// <summary>
/// Writes a tree of <c>[Serializable]</c> records as an MS-NRBF stream. A field may be a bool, int, float, ulong, string or
/// record, an array of one of those, or a dictionary of int to int.
/// </summary>
public sealed class NrbfWriter
{
    /// <summary>
    /// The root and the library have fixed ids, so _lastId starts at 2 and the first id handed out
    /// is 3.
    /// </summary>
    const int RootId = 1;
    const int LibraryId = 2;
    const string Int32Name = "[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]";
    const string DictionaryName = $"System.Collections.Generic.Dictionary`2[{Int32Name},{Int32Name}]";
    const string PairName = $"System.Collections.Generic.KeyValuePair`2[{Int32Name},{Int32Name}]";
    const string ComparerName = $"System.Collections.Generic.GenericEqualityComparer`1[{Int32Name}]";

    static readonly WireType Int32 = new(BinaryType.Primitive, PrimitiveType.Int32);

    readonly BinaryWriter _output;
    readonly Queue<(int Id, object Value)> _referenced = new();
    readonly Dictionary<string, int> _describedClasses = [];
    int _lastId = LibraryId;

    NrbfWriter(BinaryWriter output) => _output = output;

    /// <summary>
    /// These numbers go into the stream as they stand and belong to the MS-NRBF format, so they
    /// cannot be reassigned.
    /// </summary>
    enum BinaryType : byte { Primitive = 0, String = 1, SystemClass = 3, Class = 4, StringArray = 6, PrimitiveArray = 7 }

    enum PrimitiveType : byte { None = 0, Boolean = 1, Int32 = 8, Single = 11, UInt64 = 16 }

    public static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(output).WriteStream(root);
        return stream.ToArray();
    }

    /// <summary>
    /// A root whose only fields are an int array and then a record holds references 3 and 4; object
    /// 3 follows, then object 4, and what object 4 refers to starts at 5. The end record has to
    /// wait until the queue is empty.
    /// </summary>
    void WriteStream(object root)
    {
        const int noHeaders = -1, majorVersion = 1, minorVersion = 0;
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, noHeaders, majorVersion, minorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        _output.Write(RecordLayout.LibraryName);

        WriteRecord(RootId, root);
        while (_referenced.TryDequeue(out var next))
            WriteObject(next.Id, next.Value);

        Begin(SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// The special cases stand before the general ones: an array of pairs is also an Array, and
    /// WriteArray would throw on it because WireType knows no primitive for a pair.
    /// </summary>
    void WriteObject(int id, object value)
    {
        switch (value)
        {
            case Dictionary<int, int> dictionary: WriteDictionary(id, dictionary); break;
            case EqualityComparer<int>: BeginClass(id, ComparerName, BinaryType.SystemClass, []); break;
            case KeyValuePair<int, int>[] pairs: WritePairs(id, pairs); break;
            case Array array: WriteArray(id, array); break;
            default: WriteRecord(id, value); break;
        }
    }

    void WriteRecord(int id, object record)
    {
        var type = record.GetType();
        var members = RecordLayout.Of(type).Members;
        BeginClass(id, type.Name, BinaryType.Class, members.Select(member => (member.Name, WireType.Of(member.Type))));
        foreach (var member in members)
            WriteValue(member.Field.GetValue(record));
    }

    /// <summary>
    /// An int array of 4 and 9 becomes the record byte, the id, the length 2, the type byte 8 and
    /// two bare numbers. Strings and records have a record byte per element instead, which leaves
    /// room for null.
    /// </summary>
    void WriteArray(int id, Array array)
    {
        var element = WireType.Of(array.GetType().GetElementType()!);
        switch (element.Kind)
        {
            case BinaryType.Primitive:
                Begin(SerializationRecordType.ArraySinglePrimitive, id, array.Length);
                WriteTypeDetail(element);
                break;
            case BinaryType.String:
                Begin(SerializationRecordType.ArraySingleString, id, array.Length);
                break;
            default:
                BeginClassArray(id, array.Length, element);
                break;
        }

        foreach (var value in array)
            WriteValue(value);
    }

    void WriteDictionary(int id, Dictionary<int, int> dictionary)
    {
        BeginClass(id, DictionaryName, BinaryType.SystemClass,
        [
            ("Version", Int32),
            ("Comparer", WireType.System(ComparerName)),
            ("HashSize", Int32),
            ("KeyValuePairs", WireType.System(PairName + "[]")),
        ]);
        WriteValue(dictionary.Count);
        WriteValue(EqualityComparer<int>.Default);
        // A capacity of 0 makes NrbfReader return an empty dictionary without looking at the
        // pairs; with any other, an empty array of pairs gives the same result.
        WriteValue(dictionary.Capacity);
        WriteValue(dictionary.ToArray());
    }

    void WritePairs(int id, KeyValuePair<int, int>[] pairs)
    {
        BeginClassArray(id, pairs.Length, WireType.System(PairName));
        foreach (var (key, value) in pairs)
        {
            // Structs stand inline, and a negative id says that nothing refers to them.
            BeginClass(-(++_lastId), PairName, BinaryType.SystemClass, [("key", Int32), ("value", Int32)]);
            _output.Write(key);
            _output.Write(value);
        }
    }

    /// <summary>
    /// Numbers and bools go bare, since the class or array before them has declared their type. An
    /// object gets a new id at each call, so one reached twice is written twice, and a cycle would
    /// keep the queue from ever emptying: the input has to be a tree.
    /// </summary>
    void WriteValue(object? value)
    {
        switch (value)
        {
            case null: Begin(SerializationRecordType.ObjectNull); break;
            case bool flag: _output.Write(flag); break;
            case int number: _output.Write(number); break;
            case float number: _output.Write(number); break;
            case ulong number: _output.Write(number); break;
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, ++_lastId);
                _output.Write(text);
                break;
            default:
                Begin(SerializationRecordType.MemberReference, ++_lastId);
                _referenced.Enqueue((_lastId, value));
                break;
        }
    }

    /// <summary>The first object of a class describes its members; later ones point back at that description.</summary>
    void BeginClass(int id, string name, BinaryType kind, IEnumerable<(string Name, WireType Type)> members)
    {
        // The member list is enumerated only for the first object of a class. A second pair, say,
        // writes just its own id and that of the first pair, which is negative.
        if (!_describedClasses.TryAdd(name, id))
        {
            Begin(SerializationRecordType.ClassWithId, id, _describedClasses[name]);
            return;
        }

        var isOurs = kind == BinaryType.Class;
        var described = members.ToArray();
        Begin(isOurs ? SerializationRecordType.ClassWithMembersAndTypes : SerializationRecordType.SystemClassWithMembersAndTypes, id);
        _output.Write(name);
        _output.Write(described.Length);
        // The format wants all names, then all kinds, then all details, so these three loops
        // cannot be merged into one.
        foreach (var member in described) _output.Write(member.Name);
        foreach (var member in described) _output.Write((byte)member.Type.Kind);
        foreach (var member in described) WriteTypeDetail(member.Type);
        if (isOurs) _output.Write(LibraryId);
    }

    void BeginClassArray(int id, int length, WireType element)
    {
        const byte singleDimension = 0;
        const int rank = 1;
        Begin(SerializationRecordType.BinaryArray, id);
        _output.Write(singleDimension);
        _output.Write(rank);
        _output.Write(length);
        _output.Write((byte)element.Kind);
        WriteTypeDetail(element);
    }

    /// <summary>
    /// What follows a kind byte depends on the kind: a primitive adds its type byte, a system class
    /// its name, a class of the game its name and the library id, a string nothing.
    /// </summary>
    void WriteTypeDetail(WireType type)
    {
        if (type.Primitive != PrimitiveType.None) _output.Write((byte)type.Primitive);
        if (type.ClassName is not null) _output.Write(type.ClassName);
        if (type.Kind == BinaryType.Class) _output.Write(LibraryId);
    }

    void Begin(SerializationRecordType record, params ReadOnlySpan<int> fields)
    {
        _output.Write((byte)record);
        foreach (var field in fields) _output.Write(field);
    }

    readonly record struct WireType(BinaryType Kind, PrimitiveType Primitive = PrimitiveType.None, string? ClassName = null)
    {
        public static WireType System(string className) => new(BinaryType.SystemClass, ClassName: className);

        /// <summary>
        /// In this order int gives Primitive, int[] gives PrimitiveArray, and an array of records
        /// falls through to Class under a name that ends in []. A value type outside the four in
        /// PrimitiveOf, such as an enum, throws.
        /// </summary>
        public static WireType Of(Type type)
        {
            if (type.IsValueType) return new(BinaryType.Primitive, PrimitiveOf(type));
            if (type.GetElementType() is { IsValueType: true } element) return new(BinaryType.PrimitiveArray, PrimitiveOf(element));
            if (type == typeof(string)) return new(BinaryType.String);
            if (type == typeof(string[])) return new(BinaryType.StringArray);
            if (type == typeof(Dictionary<int, int>)) return System(DictionaryName);
            return new(BinaryType.Class, ClassName: type.Name);
        }

        static PrimitiveType PrimitiveOf(Type type) =>
            type == typeof(bool) ? PrimitiveType.Boolean
            : type == typeof(int) ? PrimitiveType.Int32
            : type == typeof(float) ? PrimitiveType.Single
            : type == typeof(ulong) ? PrimitiveType.UInt64
            : throw new NotSupportedException($"{type} cannot be stored in a save file.");
    }
}
