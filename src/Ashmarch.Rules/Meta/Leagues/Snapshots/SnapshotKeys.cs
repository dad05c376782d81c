namespace Ashmarch.Rules.Meta;

/// <summary>The stored format of a team snapshot. Other players' games read it, so nothing here may change within a version.</summary>
static class SnapshotKeys
{
    public const string units_key = "units";
    public const string relics_key = "r";
    public const string extra_data_key = "extra_data";
    public const string banner_id = "ban";
    public const string arena_id = "ar";

    public const string class_key = "c";
    public const string items_key = "items";
    public const string name_key = "name";
    public const string abilities_key = "ab";
    public const string position_key = "p";
    public const string str_key = "str";
    public const string agi_key = "agi";
    public const string int_key = "int";

    public const string main_hand_item_key = "mh";
    public const string armor_hand_item_key = "ar";
    public const string offhand_hand_item_key = "oh";

    public const string id_key = "id";
    public const string upgrade_level_key = "upgrade_level";
    public const string enchantments_key = "ench";
    public const string sockets_key = "s";
    public const string ancient_key = "a";
    public const string mastercrafted_key = "mc";
    public const string aug_key = "au";

    // The three catalogues share one range of IDs.
    public const int FirstGemID = 1000;
    public const int FirstRuneID = 2000;
}
