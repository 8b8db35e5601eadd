using Quorvex;
using Quorvex.Content.Yolvo;

namespace Quorvex.Tests.Yolvo;

/// <summary>A fresh engine on the Yolvo build, with touch input written by the test.</summary>
public abstract class YolvoTest : FrameworkTest
{
    protected YolvoTest()
    {
        Engine.Input.Source = Touch;
    }

    protected ScriptedInput Touch { get; } = new(touches: true);

    protected override SceneCatalog? Catalog() => YolvoContent.BuildCatalog();

    protected static Manager_Yolvo_Game Game => Manager_Yolvo_Game.instance ?? throw new InvalidOperationException("No Yolvo game.");

    protected static Behaviour_Yolvo_Bow Bow => Game.bow ?? throw new InvalidOperationException("No bow.");

    protected static GameManager Manager => GameManager.instance ?? throw new InvalidOperationException("No game manager.");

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

    /// <summary>Lifts a finger pressed and released where nothing else listens: the bow shoots.</summary>
    protected void Shoot()
    {
        Touch.Tap(new Vector2(270f, 600f));
        Tick(2);
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="seconds"/> of game time.</summary>
    protected bool TickUntil(Func<bool> condition, float seconds = 10f)
    {
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Tick();
        }
        return condition();
    }

    protected static int Live<T>() where T : class => SceneObject.FindAll<T>().Length;

    protected static GameState State => Manager.gameState;
}
