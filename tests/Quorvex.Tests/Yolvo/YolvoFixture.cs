using Quorvex;
using Quorvex.Content.Yolvo;

namespace Quorvex.Tests.Yolvo;

/// <summary>A fresh engine on the Yolvo build, with touch input written by the test.</summary>
public abstract class YolvoTest() : GameTest(touches: true)
{
    protected ScriptedInput Touch => Input;

    protected override SceneCatalog? Catalog() => YolvoContent.BuildCatalog();

    protected static Manager_Yolvo_Game Game => Manager_Yolvo_Game.instance ?? throw new InvalidOperationException("No Yolvo game.");

    protected static Behaviour_Yolvo_Bow Bow => Game.bow ?? throw new InvalidOperationException("No bow.");

    protected static GameManager Manager => GameManager.instance ?? throw new InvalidOperationException("No game manager.");

    /// <summary>Runs frames of 1/60 s until at least this many seconds of game time have passed.</summary>
    protected void TickSeconds(float seconds) => Engine.RunSeconds(seconds, 1f / 60f);

    /// <summary>Loads the Yolvo scene and runs its first frame.</summary>
    protected void LoadYolvo()
    {
        SceneLoader.LoadScene(YolvoContent.SceneName);
        Tick();
    }

    /// <summary>Loads the scene and puts it straight into play on the given level, tips and welcome skipped.</summary>
    protected void PlayLevel(int level)
    {
        LoadYolvo();
        foreach (var popUp in SceneObject.FindAll<Behaviour_GenericPopUp>())
            SceneObject.Destroy(popUp.SceneObject);
        Manager.PlayGame();
        Game.currentLevel = level;
        Game.RestartGame();
        Tick();
    }

    /// <summary>A tap in the field: the release shoots. <paramref name="hp"/> replaces the bounces of the arrow in flight.</summary>
    protected void Shoot(int? hp = null)
    {
        Touch.Tap(new Vector2(270f, 600f));
        Tick(2);
        if (hp is { } bounces && Game.arrow is { } arrow)
            arrow.hp = bounces;
    }

    /// <summary>Turns the bow by a sideways swipe of <paramref name="pixels"/> and lifts the finger: the release shoots.</summary>
    protected void SwipeAndShoot(float pixels, int frames = 24)
    {
        var from = new Vector2(270f, 600f);
        Touch.Drag(from, from + new Vector2(pixels, 0f), frames).Release();
        Tick(frames + 2);
    }

    protected static int Live<T>() where T : class => SceneObject.FindAll<T>().Length;

    /// <summary>Objects of the active scene, counted through every level of the tree.</summary>
    protected static int SceneObjectCount()
    {
        int count = 0;
        foreach (var root in SceneLoader.ActiveScene.Roots)
            count += Count(root.Transform);
        return count;

        static int Count(Transform t)
        {
            int n = 1;
            foreach (var child in t.Children)
                n += Count(child);
            return n;
        }
    }

    /// <summary>A level template for a test: balloons, bombs and walls at field points (x, z).</summary>
    protected sealed class LevelBuilder(string name)
    {
        public SceneObject Root { get; } = Template.Create(name);

        public LevelBuilder Balloon(float x, float z)
        {
            var o = new SceneObject("Balloon", Root.Transform);
            o.Transform.LocalPosition = new Vector3(x, 0.5f, z);
            o.AddComponent<SphereCollider>(c => { c.Radius = 0.4f; c.IsTrigger = true; });
            o.AddComponent<Behaviour_Yolvo_Balloon>();
            return this;
        }

        public LevelBuilder Bomb(float x, float z, float range)
        {
            var o = new SceneObject("Bomb", Root.Transform);
            o.Transform.LocalPosition = new Vector3(x, 0.5f, z);
            o.AddComponent<SphereCollider>(c => { c.Radius = 0.4f; c.IsTrigger = true; });
            o.AddComponent<Behaviour_Yolvo_Bomb>(b => b.explosionRange = range);
            return this;
        }

        public LevelBuilder Coin(float x, float z)
        {
            var o = new SceneObject("Coin", Root.Transform);
            o.Transform.LocalPosition = new Vector3(x, 0.5f, z);
            o.AddComponent<SphereCollider>(c => { c.Radius = 0.35f; c.IsTrigger = true; });
            o.AddComponent<Behaviour_Yolvo_Coin>();
            return this;
        }

        /// <summary>A wall of the given length centred at (x, z), turned <paramref name="yaw"/> degrees from lying along x.</summary>
        public LevelBuilder Wall(float x, float z, float length, float yaw)
        {
            var o = new SceneObject("Wall", Root.Transform);
            o.Transform.LocalPosition = new Vector3(x, 0.5f, z);
            o.Transform.LocalRotation = Angles.FromEuler(0f, yaw, 0f);
            o.AddComponent<BoxCollider>(c => { c.Size = new Vector3(length, 1f, 0.4f); c.Friction = 0f; });
            return this;
        }
    }

    /// <summary>Plays the given levels (in order) from the first, tips and welcome skipped.</summary>
    protected void PlayLevels(params LevelBuilder[] levels)
    {
        LoadYolvo();
        foreach (var popUp in SceneObject.FindAll<Behaviour_GenericPopUp>())
            SceneObject.Destroy(popUp.SceneObject);
        Manager.PlayGame();
        Game.levelPrefabs = [.. levels.Select(l => l.Root)];
        Game.currentLevel = 0;
        Game.RestartGame();
        Tick();
    }

    protected static GameState State => Manager.gameState;

    public override void Dispose()
    {
        GameManager.Clock = static () => DateTime.Now;
        base.Dispose();
    }
}
