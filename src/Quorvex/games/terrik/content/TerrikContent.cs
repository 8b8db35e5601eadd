/*
 * Defines what the Terrik game consists of and assembles the parts its scenes share. BuildCatalog
 * ties each scene name to the builder that fills it, and those builders call KeptManagers and Game
 * for the scene flow, store, ads and sounds. Roster is the common source for the store's character
 * items and for the characters placed in a match, so one entry feeds both. StoreSections makes new
 * data on each call; the menu relies on its order and on names to match the store's own copy.
 */
using Quorvex.Store;

namespace Quorvex.Content.Terrik;

/// <summary>The Terrik game's build: the menu with its store, and three matches of growing difficulty.</summary>
public static class TerrikContent
{
    public const string MenuScene = "Terrik Menu";
    /// <summary>
    /// These names serve both as catalogue keys and as the flow's match sequence, and a name's
    /// position is the level passed to the match builder. A further match also wants its own entry
    /// in TerrikMatchScene.MatchTime, or it reuses the last one.
    /// </summary>
    public static readonly string[] MatchScenes = ["Terrik Match 1", "Terrik Match 2", "Terrik Match 3"];

    public const string CharactersSection = "Characters";
    public const string BuffsSection = "Buffs";

    /// <summary>A character of the game: its store id, name, colour, second cue and price.</summary>
    public sealed record Character(string Id, string Name, Color Color, SpriteShape Symbol, float Price, bool Greedy);

    /// <summary>
    /// Order matters: the first entry is the one owned and selected at the start, and the index
    /// also sets a character's match id, pattern and spawn angle. Greedy selects the wider, quicker
    /// painting values in TerrikMatchScene.Configure.
    /// </summary>
    public static readonly Character[] Roster =
    [
        new("terrik_azul", "Azul", Color.FromHex("#3A86FF"), SpriteShape.Circle, 0, false),
        new("terrik_rosa", "Rosa", Color.FromHex("#FF006E"), SpriteShape.Heart, 150, true),
        new("terrik_lima", "Lima", Color.FromHex("#8AC926"), SpriteShape.Triangle, 200, false),
        new("terrik_sol", "Sol", Color.FromHex("#FFBE0B"), SpriteShape.Star, 250, true),
        new("terrik_uva", "Uva", Color.FromHex("#8338EC"), SpriteShape.Diamond, 350, false),
        new("terrik_coral", "Coral", Color.FromHex("#FB5607"), SpriteShape.Rectangle, 450, true),
        new("terrik_menta", "Menta", Color.FromHex("#2EC4B6"), SpriteShape.Ring, 600, false),
        new("terrik_noite", "Noite", Color.FromHex("#3D405B"), SpriteShape.RoundedRectangle, 800, true),
    ];

    public static SceneCatalog BuildCatalog()
    {
        var catalog = new SceneCatalog().Add(MenuScene, TerrikMenuScene.Build);
        for (int i = 0; i < MatchScenes.Length; i++)
        {
            // The lambda needs its own copy: a for loop shares one i among its passes, so a
            // builder run after the loop would otherwise see 3 instead of 0, 1 or 2.
            int level = i;
            catalog.Add(MatchScenes[i], scene => TerrikMatchScene.Build(scene, level));
        }
        return catalog;
    }

    /// <summary>The store's sections: the characters (one owned and chosen at first) and the start-bigger buff.</summary>
    public static List<Data_StoreSection> StoreSections()
    {
        // Characters are bought once and then switched between, unlike the buffs below, which are
        // bought repeatedly and used up.
        var characters = new Data_StoreSection
        {
            _name = CharactersSection,
            id = "terrik_characters",
            buyMode = Data_StoreSection.BuyMode.NonConsumable,
            useMode = Data_StoreSection.UseMode.Switch,
        };
        for (int i = 0; i < Roster.Length; i++)
        {
            var c = Roster[i];
            characters.items.Add(new Data_StoreItem
            {
                _name = c.Name,
                exhibitionName = c.Name,
                id = c.Id,
                sprite = Sprite.FromShape(c.Symbol, c.Color, 64, 64, c.Name),
                price = c.Price,
                quantity = i == 0 ? 1 : 0,
                isSelected = i == 0,
            });
        }
        var buffs = new Data_StoreSection
        {
            _name = BuffsSection,
            id = "terrik_buffs",
            buyMode = Data_StoreSection.BuyMode.Consumable,
            useMode = Data_StoreSection.UseMode.Consume,
            items =
            [
                new Data_StoreItem
                {
                    _name = "Start Bigger",
                    exhibitionName = "Bigger",
                    id = Behaviour_TerrikCharacter.StartBiggerId,
                    sprite = Sprite.FromShape(SpriteShape.Star, TerrikArt.Gold, 64, 64, "Start Bigger"),
                    price = 100,
                },
            ],
        };
        // The menu takes the characters as element 0 and the buffs as element 1, so keep this
        // order.
        return [characters, buffs];
    }

    /// <summary>The managers every Terrik scene holds; the first of each lives for the run, later copies remove themselves.</summary>
    public static Store.Manager_Store KeptManagers()
    {
        new SceneObject("Terrik Flow").AddComponent<Manager_Scene>(flow =>
        {
            flow._saveKEY = "terrik.";
            flow._menuMode = Manager_Scene.MenuMode.OnSequenceEnd;
            flow._currentMenuSceneName = MenuScene;
            // The spread gives the sequence its own collection, so changes to it leave MatchScenes
            // as it is.
            flow._sceneSequences = [new SceneSequence { _sequenceName = "Terrik Matches", sceneNames = [.. MatchScenes] }];
        });
        var store = new SceneObject("Terrik Store").AddComponent<Store.Manager_Store>(s =>
        {
            // A separate set of section objects from the one the menu builds its cards with; the
            // two share names and ids, not instances.
            s.sections = StoreSections();
            s.coinSprite = TerrikUi.Coin;
            s.gemSprite = TerrikUi.Gem;
        });
        // The ad ids are registered before the ad manager is created, so they are in place when it
        // starts.
        Data_AdmobIds.RegisterPlaceholders();
        // only the interstitials between matches: a banner would cover the bottom of the map
        new SceneObject("Terrik Ads").AddComponent<Manager_AdMob>(ads => ads.showBannerOnStart = false);
        return store;
    }

    /// <summary>The game manager with the wallet and the scene's sounds.</summary>
    public static SceneObject Game(string name) => SceneKit.Game(Terrik_Sounds.All, sound => "terrik " + sound.ToLowerInvariant(), name);
}
