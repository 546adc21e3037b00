/*
 * Supplies the fixed pool of names from which rivals are given theirs. GameCatalogues.Nicknames
 * wraps the list in a new NicknamesDataBaseSO, and RandomNickname there draws an index from 0 to
 * the count less one and returns the name at it. The draw keeps no record of names already given
 * out, so two rivals can get the same one. The pool is plain data built once, when the class is
 * initialised, and needs no call to prepare it. Names are returned exactly as written here, so
 * whatever displays them has to cope with Latin and Cyrillic letters, digits and underscores.
 */
namespace LastWand.Game.Content.Catalogues;

/// <summary>The names the rivals wear: made-up player handles, mostly Latin with some Cyrillic, all friendly.</summary>
public static class NicknameList
{
    /// <summary>
    /// The draw takes its upper bound from the list's count, so names can be added or removed
    /// without changing a number elsewhere, but at least one must stay, because an empty list has
    /// no index to draw. Each entry has equal weight, so a name entered twice would come up twice
    /// as often. Position matters only to a repeated draw: index 0 gives PixelPanda and index 8
    /// gives BubbleBard, and inserting a name at the front moves both along by one. Nicknames()
    /// passes on this same array without copying it, so every record shares it and its entries must
    /// stay unchanged at run time.
    /// </summary>
    public static readonly IReadOnlyList<string> ALL = new[]
    {
        "PixelPanda", "NoodleKnight", "SirWaffles", "MossyMage", "LuckyLlama", "ZapZebra", "CaptainCrumb", "TinyTornado",
        "BubbleBard", "SneakyBean", "MangoMonk", "FrostyFox", "GigaGecko", "PuddleJumper", "StarSprout", "WobbleWolf",
        "HoneyBadgerX", "CosmoCat", "JellyJester", "TurboTurnip", "Moonpie", "QuietQuokka", "RustyRobin", "SparkySocks",
        "DizzyDuck", "KoalaKoder", "PicklePirate", "NimbusNinja", "CocoaComet", "BramblePaw", "Fizzwick", "GlowWorm77",
        "MapleMuffin", "Wandwhisker", "ZigZagZoe", "ToastyTim", "LemonLynx", "Bumblebolt", "CrispyCroc", "VelvetVole",
        "OrbitOtter", "PeppermintPip", "SaltySquid", "ThunderToad", "Waddles", "YoyoYak", "AcornAce", "BlinkyBoo",
        "ChiliChamp", "DoodleDino", "EchoEmu", "FluffyFang", "GummyGolem", "HazelHex", "InkyImp", "JumboJay",
        "KiwiKid", "LollyLark", "MuffinMaster", "NachoNomad", "OatmealOwl", "PrismPuffin", "QuillQuest", "RaisinRex",
        "SodaSpell", "TacoTitan", "UmbraUno", "VioletVex", "WaffleWizard", "XenoXolo", "YarnYeti", "ZestyZap",
        "Pumpernickel", "Sprinkles", "Gizmo42", "Pebble", "Marshmallow", "Biscuit", "Nugget", "Snickerdoodle",
        "Wizzle", "Scrambles", "Doodlebug", "Tumbleweed", "Pinecone", "Kettlecorn", "Pudding", "Butterbean",
        "Sunny_Side", "Rainy_Day", "Cloud_Nine", "Night_Owl", "Early_Bird", "Ice_Cube", "Hot_Cocoa", "Cool_Beans",
        "moonwalker", "sockmonkey", "teapot9", "spoonfed", "lazybones", "cupcake_queen", "tofu_boy", "waffle_iron",
        "grumpy_gnome", "happy_hippo", "sleepy_sloth", "jolly_jelly", "brave_bunny", "clever_crow", "fancy_frog", "merry_mole",
        "xX_Shadow_Xx", "NoScopeNoodle", "CritKitty", "LagLobster", "RespawnRaccoon", "HeadshotHamster", "ComboCorgi", "GG_Goose",
        "AFK_Alpaca", "LootLemur", "ManaMuncher", "SpellSlinger", "WandWaver", "HexHopper", "RuneRunner", "CharmCaster",
        "PotionPal", "ScrollScout", "CrystalCrab", "MysticMoth", "ArcaneAnt", "GlyphGoblin", "SigilSeal", "OmenOcelot",
        "LavaLegs", "AcidAnnie", "SplashSam", "BoomBobby", "FloorIsLava", "SafeTileSue", "IslandIvy", "SinkingSid",
        "Blaze_19", "Frost_21", "Storm_07", "Ember_88", "Glacier_3", "Tempest_5", "Cinder_12", "Drizzle_4",
        "Player_One", "Player2049", "NotABot", "TotallyHuman", "JustVisiting", "NewHere", "FirstTimer", "OneMoreGame",
        "CatInABox", "DuckOnARoof", "SnailMail", "FrogInAHat", "HootHoot", "BearWithMe", "LlamaDrama", "SealOfApproval",
        "Kumquat", "Rutabaga", "Parsnip", "Radish", "Zucchini", "Artichoke", "Persimmon", "Dumpling",
        "Gingersnap", "Jellybean", "Lollipop", "Gumdrop", "Toffee", "Caramel", "Praline", "Nougat",
        "Glimmer", "Fizzbang", "Kaboodle", "Hullabaloo", "Shenanigans", "Whirligig", "Razzmatazz", "Gobbledygook",
        "Zippy", "Bouncy", "Wiggly", "Squishy", "Sparkle", "Twinkle", "Giggles", "Chuckles",
        "BlueBerryBoy", "RedPandaGirl", "GreenGremlin8", "PurplePenguin", "OrangeOrca", "PinkPlatypus", "GoldenGoose", "SilverSnail",
        "TheRealWizard", "WizardOfOdds", "MageOfTheMoor", "SnackWizard", "NappingNewt", "PancakePilot", "SockPuppet", "CarrotCourier",
        "Mr_Mittens", "Ms_Marbles", "Dr_Dumpling", "Prof_Pudding", "Lady_Lettuce", "Lord_Lentil", "Baron_Bagel", "Duke_Donut",
        "bit_wizard", "null_pointer", "stack_smasher", "byte_bandit", "loop_de_loop", "pixel_pusher", "glitch_goblin", "kernel_kit",
        "Tornado_Tina", "Hurricane_Hal", "Cyclone_Cy", "Typhoon_Ty", "Blizzard_Bo", "Monsoon_Mo", "Avalanche_Al", "Volcano_Val",
        "Котик", "Пельмень", "Ведмедик", "Зайчик_07", "Сонечко", "Кактус", "Вареник", "Їжачок",
        "Бублик", "Сирник", "Пухнастик", "Чарівник", "Лисичка", "Жабка", "Коржик", "Равлик",
        "Мишка_Гамі", "Бобер2000", "Нічна_Сова", "Веселка", "Зірочка", "Грибочок", "Пиріжок", "Кавунчик",
        "Зефірка", "Пампушка", "Хомячок", "Борщик", "Тигреня", "Лелека", "Комета", "Метелик",
        "Снежок", "Пряник", "Кексик", "Мандаринка", "Черничка", "Ромашка", "Колобок", "Печенька",
        "Маг_Самоучка", "Волшебник99", "Ниндзя_Тапок", "Пингвин", "Барсук", "Лунатик", "Капитан_Кот", "Батон",
        "Shroomie", "Prickly_Pear", "Acorn42", "Bonsai", "Clover", "Dandelion", "Fern", "Tulip",
        "Zeppelin", "Rocketeer", "Stardust", "Nebula", "Quasar", "Pulsar", "Meteorite", "Asteroid",
        "Sundae", "Milkshake", "Smoothie", "Lemonade", "Popsicle", "Sherbet", "Gelato", "Macaron",
        "Hopscotch", "Hide_n_Seek", "TagYoureIt", "Leapfrog", "Marbles", "Tambourine", "Jacks", "Kazoo",
    };
}
