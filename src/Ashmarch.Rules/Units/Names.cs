/*
 * Draws a random name from a fixed pool, by way of the caller's RandomSource.
 */
namespace Ashmarch.Rules.Units;

/// <summary>
/// No record is kept of the names given out, so two calls may return the same one; a caller that
/// needs different names has to compare them itself.
/// </summary>
public static class Names
{
    // A name that stands more than once is drawn that much more often.
    static readonly string[] All =
    [
        "Akibrus", "Angun", "Balrus", "Bulruk", "Caldor", "Dagen", "Darvyn", "Delvin", "Dracyian", "Dray", "Eldar",
        "Eldar", "Engar", "Fabien", "Farkas", "Galdor", "Jai-Blynn", "Klayden", "Laimus", "Malfas", "Norok", "Orion",
        "Pindious", "Quintus", "Rammir", "Remus", "Rorik", "Sabir", "Sirius", "Soril", "Sulfu", "Syfas", "Viktas",
        "Vyn", "Wilkass", "Yagul", "Zakkas", "Zarek", "Zorion", "Gontas", "Draec", "Nydd", "Nikon", "Owain", "Craith",
        "Novious", "Cecimeric", "Hed", "Matheo", "Barion", "Feron", "Cogwyn", "Gul", "Eleric", "Eugan", "Aldric",
        "Draven", "Kael", "Thorne", "Thorne", "Thorne", "Thorne", "Fenric", "Aric", "Aric", "Kaelen", "Thalric",
        "Galen", "Corwin", "Thrain", "Thrain", "Malric", "Gavric", "Eamon", "Arlen", "Kaelin", "Darian", "Caelan",
        "Caelan", "Arwyn", "Taliesin", "Rael", "Caelith", "Alaric", "Alden", "Rhys", "Cedric", "Leofric", "Emrys",
        "Osric", "Theron", "Dorian", "Eldric", "Eldric", "Garrick", "Merrick", "Merrick", "Evander", "Lucan", "Brom",
        "Fendrel", "Torin", "Roderic", "Roderic", "Tristram", "Wynric", "Ansel", "Lysander", "Rylan", "Leoric",
        "Leoric", "Dain", "Tavric", "Ember", "Roland", "Balin", "Eldrin", "Viggo", "Oswin", "Garrett", "Lucian",
        "Arvid", "Lorin", "Gareth", "Gareth", "Kieran", "Darius", "Calder", "Cyrus", "Roderick", "Leif", "Emory",
        "Bran", "Quinlan", "Wulfric", "Wulfram", "Soren", "Rhydian", "Harlan", "Harlan", "Finnian", "Fintan", "Torric",
        "Eldwin", "Kaelan", "Hawke", "Jareth", "Bryn", "Milo", "Eldon", "Eldon", "Eldon", "Perrin", "Thorian", "Zephyr",
        "Varian", "Alistair", "Brander", "Taran", "Oberon", "Galenor", "Lucius", "Dreven", "Evran", "Drystan", "Blaine",
        "Caelum", "Dorn", "Haldor", "Torvald", "Torvald", "Garron", "Edric", "Dael", "Kaelric", "Roran", "Roran",
        "Luken", "Garvin", "Therin", "Thrainor", "Alric", "Torren", "Falkor", "Garen", "Rowan", "Jorvik", "Thoradin",
        "Evren", "Varick", "Sable", "Fenwick", "Branson", "Calric", "Jorin", "Corin", "Wystan", "Fenrir", "Garrik",
        "Rodin", "Balric", "Aldwin", "Pryce", "Loric", "Cadric",
    ];

    /// <summary>
    /// The draw is over entries, not over distinct names: Thorne stands four times and comes up
    /// four times as often as Kael, which stands once. Removing what looks like a duplicate
    /// therefore lowers the odds of that name and slightly raises those of the others. Adding or
    /// moving entries can also change which name the same state of the random source leads to.
    /// </summary>
    public static string GetRandomName(RandomSource random) => random.Pick(All);
}
