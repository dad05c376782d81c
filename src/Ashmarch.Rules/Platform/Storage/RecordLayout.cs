/*
 * Finds by reflection which fields of a record class are stored and keeps the result for each type
 * in Known. NrbfWriter writes the members in the order given here, while NrbfReader looks them up
 * by name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ashmarch.Rules.Platform;

/// <summary>What a record class stores: its public fields, in declaration order.</summary>
sealed class RecordLayout
{
    /// <summary>The library that save files name for the game's records. Changing it orphans every existing save.</summary>
    public const string LibraryName = "Ashmarch";

    static readonly ConcurrentDictionary<Type, RecordLayout> Known = new();

    RecordLayout(Type type)
    {
        if (!IsRecord(type)) throw new NotSupportedException($"{type} cannot be stored in a save file.");

        var nullability = new NullabilityInfoContext();
        // Reflection promises no order for fields, so they are sorted by metadata token.
        Members =
        [
            .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .OrderBy(field => field.MetadataToken)
                .Select(field => new Member(field, nullability.Create(field))),
        ];
    }

    public Member[] Members { get; }

    public static RecordLayout Of(Type type) => Known.GetOrAdd(type, static type => new RecordLayout(type));

    static bool IsRecord(Type type) =>
        type.IsClass && type.Assembly == typeof(RecordLayout).Assembly && type.IsDefined(typeof(SerializableAttribute));

    public sealed record Member(FieldInfo Field, NullabilityInfo Nullability)
    {
        public string Name => Field.Name;
        public Type Type => Field.FieldType;
        public bool AllowsNull => Nullability.ReadState != NullabilityState.NotNull;
        /// <summary>
        /// An array without nullability annotations counts as allowing nulls, and so does a field
        /// that is no array; NrbfReader hands the answer to the decoder.
        /// </summary>
        public bool AllowsNullElements => Nullability.ElementType?.ReadState != NullabilityState.NotNull;
    }
}
