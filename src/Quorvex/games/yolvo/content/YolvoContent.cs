using VoderevevovOrod.HyperUI;

namespace Quorvex.Content.Yolvo;

/// <summary>The Yolvo game's build and its data assets.</summary>
public static class YolvoContent
{
    public const string SceneName = "Yolvo";
    public const string WelcomePopUp = "Yolvo Welcome";
    public const string TipHowToPlay = "Yolvo Tip How To Play";
    public const string TipTricks = "Yolvo Tip Tricks";

    /// <summary>The game's own build: index 0 is its one scene, which cycles through every level.</summary>
    public static SceneCatalog BuildCatalog()
    {
        RegisterContent();
        return new SceneCatalog().Add(SceneName, YolvoScene.Build);
    }

    /// <summary>Registers the welcome pop-up and the two tips as named data assets.</summary>
    public static void RegisterContent()
    {
        Resources.Register(WelcomePopUp, new Data_GenericPopUp
        {
            txtTitle = "Yolvo",
            txtMessage = "Pop every balloon with one arrow.\nBounce it off the walls!",
            txtButtonInside = "Play!",
            imgBg = YolvoUi.Panel,
            imgCenter = YolvoIcons.Balloons,
            imgTopLeft = YolvoUi.Star,
            imgTopRight = YolvoUi.Star,
            imgButtonInside = YolvoUi.Pill,
            colorBg = Color.FromHex("#118AB2"),
            colorTitle = YolvoArt.Gold,
            colorMessage = Color.White,
            colorButtonInside = Color.FromHex("#06D6A0"),
            colorTxtButtonInside = Color.White,
            closeOnButtonInside = true,
        });
        // one tip shows per visit: the first teaches the controls, the next (on a later visit) the tricks
        Resources.Register(TipHowToPlay, Tip("How to play", "Swipe sideways to aim the bow.\nLift your finger to shoot!", "Got it", YolvoIcons.Swipe));
        Resources.Register(TipTricks, Tip("Tricks", "Bombs pop balloons near them.\nQuick pops make a combo!", "Nice", YolvoIcons.Bomb));
    }

    private static Data_GenericPopUp Tip(string title, string message, string button, Sprite picture) => new()
    {
        txtTitle = title,
        txtMessage = message,
        txtButtonInside = button,
        imgBg = YolvoUi.Panel,
        imgCenter = picture,
        imgTopRight = YolvoUi.Star,
        imgButtonInside = YolvoUi.Pill,
        colorBg = Color.FromHex("#EF476F"),
        colorTitle = Color.White,
        colorMessage = Color.White,
        colorButtonInside = YolvoArt.Gold,
        colorTxtButtonInside = YolvoArt.Ink,
    };
}
