using VoderevevovOrod.HyperUI;

namespace Quorvex.Content.Yolvo;

/// <summary>The Yolvo game's build and its data assets.</summary>
public static class YolvoContent
{
    public const string SceneName = "Yolvo";
    public const string WelcomePopUp = "Yolvo Welcome";
    public const string TipAim = "Yolvo Tip Aim";
    public const string TipShoot = "Yolvo Tip Shoot";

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
            txtMessage = "Pop every balloon with a single arrow.\nBounce it off the walls!",
            txtButtonInside = "Play!",
            imgBg = YolvoUi.Panel,
            imgCenter = YolvoUi.Heart,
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
        Resources.Register(TipAim, Tip("Aim", "Swipe left or right to turn the bow.\nThe line shows the first bounce.", "Next"));
        Resources.Register(TipShoot, Tip("Shoot", "Lift your finger to shoot.\nCatch the arrow when it comes back!", "Got it"));
    }

    private static Data_GenericPopUp Tip(string title, string message, string button) => new()
    {
        txtTitle = title,
        txtMessage = message,
        txtButtonInside = button,
        imgBg = YolvoUi.Panel,
        imgTopRight = YolvoUi.Star,
        imgButtonInside = YolvoUi.Pill,
        colorBg = Color.FromHex("#EF476F"),
        colorTitle = Color.White,
        colorMessage = Color.White,
        colorButtonInside = YolvoArt.Gold,
        colorTxtButtonInside = YolvoArt.Ink,
    };
}
