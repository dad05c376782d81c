/*
 * Checks the game's own reader and writer of the .NET binary format against BinaryFormatter, in
 * both directions. Records are compared by dumping them to JSON, and Filled supplies records with
 * data in their fields so that a lost or swapped one shows. The remaining tests feed the reader
 * cut, altered or absurd input, which it must report as InvalidDataException without using much
 * memory.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text.Json;
using Ashmarch.Rules.Shell;

#pragma warning disable SYSLIB0011 // The standard serializer is the independent judge of the format.

namespace Ashmarch.Rules.Tests.Platform;

public class NrbfTests
{
    /// <summary>
    /// The serializer skips public fields by default; without this option field data would be
    /// missing from the dumps and differences would go unseen.
    /// </summary>
    static readonly JsonSerializerOptions AllFields = new() { IncludeFields = true };

    static BinaryFormatter Standard => new() { Binder = new BareNames() };

    [Fact]
    public void TheStandardSerializerAndOursReadEachOther()
    {
        AssertInterchange(Filled<PlayerData>());
        AssertInterchange(new PlayerData());
        AssertInterchange(Filled<SavedRunData>());
        AssertInterchange(new SavedRunData());
    }

    [Fact]
    public void MembersAreStoredInDeclarationOrderUnderTheBareClassName()
    {
        var account = NrbfDecoder.DecodeClassRecord(new MemoryStream(NrbfWriter.Write(new PlayerData())));
        var names = account.MemberNames.ToArray();

        Assert.Equal("PlayerData, Ashmarch", account.TypeName.AssemblyQualifiedName);
        // The first, a middle and the last name stand in for the order of all 42.
        Assert.Equal((42, "SoulStones", "DamageDone", "UsedCodes"), (names.Length, names[0], names[20], names[41]));
    }

    [Fact]
    public void MissingMembersKeepTheirDefaults()
    {
        // The older class lacks most fields, and its bare name passes for the current one. Absent
        // fields keep the values of a new object, such as -1 for Subclass, and a stored null for
        // Abilities still comes back as an empty array.
        var unit = NrbfReader.Read<SavedUnitData>(WriteStandard(new Older.SavedUnitData { Level = 7, Abilities = null }));

        Assert.Equal((7, 0, -1), (unit.Level, unit.AttributePoints, unit.Subclass));
        Assert.Empty(unit.Abilities);
    }

    [Fact]
    public void CutOrFlippedBytesAreAtWorstDamage()
    {
        AssertSurvivesDamage(Filled<PlayerData>());
        AssertSurvivesDamage(Filled<SavedRunData>());
    }

    [Fact]
    public void HostileGraphsAreDamage()
    {
        var cycle = new SavedItemData();
        cycle.Sockets = [cycle];
        var multiplying = new SavedItemData();
        // Each level refers fifty times to the one below. The stream stays small because objects
        // are shared, but following every reference would visit 50 to the 10th power items.
        for (var level = 0; level < 10; level++)
            multiplying = new SavedItemData { Sockets = [.. Enumerable.Repeat(multiplying, 50)] };

        // The other graphs are an array of a million empty slots, a null enchantment, a root of
        // another record class and a root that is no game type.
        object[] graphs =
        [
            cycle,
            multiplying,
            new SavedItemData { Sockets = new SavedItemData[1_000_000] },
            new SavedItemData { Enchantments = [null!] },
            new SavedEffectData(),
            new Version(1, 2),
        ];
        Assert.All(graphs, graph => Assert.Throws<InvalidDataException>(() => NrbfReader.Read<SavedItemData>(WriteStandard(graph))));
    }

    [Fact]
    public void AGarbledMemberNameIsDamageRatherThanALostValue()
    {
        var bytes = NrbfWriter.Write(new PlayerData { SoulStones = 900 });
        // Flipping the lowest bit turns the S into an R. If the reader took the name for an
        // unknown member, SoulStones would quietly fall back to its default and the 900 would be
        // lost.
        bytes[bytes.AsSpan().IndexOf("SoulStones"u8)] ^= 1;

        Assert.Throws<InvalidDataException>(() => NrbfReader.Read<PlayerData>(bytes));
    }

    static void AssertInterchange<T>(T record) where T : class, new()
    {
        // Our bytes go to the standard reader, its bytes to ours, and ours to ours, each compared
        // with the source record.
        var ours = NrbfWriter.Write(record);
        Assert.Equal(Dump(record), Dump(Standard.Deserialize(new MemoryStream(ours))));
        Assert.Equal(Dump(record), Dump(NrbfReader.Read<T>(WriteStandard(record))));
        Assert.Equal(Dump(record), Dump(NrbfReader.Read<T>(ours)));
    }

    static void AssertSurvivesDamage<T>(T record) where T : class, new()
    {
        var whole = NrbfWriter.Write(record);
        // The fixed seed makes a failure repeatable.
        var random = new Random(1);
        for (var at = 0; at < whole.Length; at++)
        {
            // Every proper prefix must be refused, including the empty one.
            Assert.Throws<InvalidDataException>(() => NrbfReader.Read<T>(whole[..at]));

            var flipped = whole.ToArray();
            // The mask is never 0, so the byte really changes.
            flipped[at] ^= (byte)random.Next(1, 256);
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            // A flip inside a plain value still leaves a readable record, so success is allowed;
            // the only exception accepted is InvalidDataException.
            Assert.True(Record.Exception(() => NrbfReader.Read<T>(flipped)) is null or InvalidDataException);
            // A damaged length must not make the reader reserve a huge array. The counter covers
            // this thread only, so tests running in parallel do not disturb it.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, 10_000_000);
        }
    }

    static byte[] WriteStandard(object graph)
    {
        var stream = new MemoryStream();
        Standard.Serialize(stream, graph);
        return stream.ToArray();
    }

    static string Dump(object record) => JsonSerializer.Serialize(record, AllFields);

    /// <summary>A record with a different value in every field, all the way down.</summary>
    static T Filled<T>()
    {
        var next = 0;
        return (T)Fill(typeof(T));

        // Every call raises the shared counter, including those for arrays and nested records, so
        // neighbouring fields get different numbers. Quarters are exact as floats, the ulong
        // values lie beyond the range of long, and the Polish letter takes two bytes in UTF-8.
        object Fill(Type type, bool isSocketed = false)
        {
            next++;
            if (type == typeof(int)) return next;
            if (type == typeof(bool)) return next % 3 != 0;
            if (type == typeof(float)) return next / 4f;
            if (type == typeof(ulong)) return ulong.MaxValue - (ulong)next;
            if (type == typeof(string)) return $"Żmija {next}";
            if (type == typeof(Dictionary<int, int>)) return new Dictionary<int, int> { [0] = next, [1] = -next };
            if (type.GetElementType() is { } element)
            {
                var array = Array.CreateInstance(element, element.IsPrimitive ? 3 : 1);
                for (var i = 0; i < array.Length; i++) array.SetValue(Fill(element), i);
                return array;
            }

            var record = Activator.CreateInstance(type)!;
            foreach (var field in type.GetFields())
            {
                // An item gets two empty sockets and one filled one. The socketed item leaves its
                // own Sockets alone, which ends the recursion.
                if (field.Name != nameof(SavedItemData.Sockets)) field.SetValue(record, Fill(field.FieldType));
                else if (!isSocketed) field.SetValue(record, new[] { null, null, (SavedItemData)Fill(type, isSocketed: true) });
            }

            return record;
        }
    }

    /// <summary>
    /// The nested class must keep the name SavedUnitData, because the binder writes only the simple
    /// name.
    /// </summary>
    static class Older
    {
        [Serializable]
        public sealed class SavedUnitData
        {
            public int Level;
            public SavedAbilityData[]? Abilities;
        }
    }

    sealed class BareNames : SerializationBinder
    {
        /// <summary>
        /// Game types are written under the bare class name and the assembly name Ashmarch; for
        /// others, nulls leave the formatter's usual names.
        /// </summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = serializedType.Namespace!.StartsWith("Ashmarch") ? ("Ashmarch", serializedType.Name) : (null, null);

        /// <summary>
        /// PlayerData is named separately because the lookup below searches only the namespace of
        /// SavedRunData. Null hands the choice back to the formatter.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) =>
            assemblyName != "Ashmarch" ? null
            : typeName == nameof(PlayerData) ? typeof(PlayerData)
            : typeof(SavedRunData).Assembly.GetType($"{typeof(SavedRunData).Namespace}.{typeName}");
    }
}
