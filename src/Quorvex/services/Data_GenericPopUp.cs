/*
 * Holds the content that Behaviour_GenericPopUp copies into its widgets, with no logic of its own.
 */
namespace VoderevevovOrod.HyperUI;

/// <summary>What a generic pop-up shows: its texts, pictures and colours, and whether each button closes it.</summary>
public sealed class Data_GenericPopUp : DataAsset
{
    /// <summary>
    /// A text left empty keeps its widget hidden.
    /// </summary>
    public string txtTitle = "";
    public string txtMessage = "";
    public string txtButtonInside = "";
    public string txtButtonOutside = "";

    /// <summary>
    /// Null keeps the sprite already on the background widget; for the other pictures null hides
    /// the widget.
    /// </summary>
    public Sprite? imgBg;
    public Sprite? imgCenter;
    public Sprite? imgTopRight;
    public Sprite? imgTopLeft;
    public Sprite? imgButtonInside;
    public Sprite? imgButtonOutside;

    public Color colorBg = Color.Black;
    public Color colorTitle = Color.White;
    public Color colorMessage = Color.White;
    public Color colorButtonInside = Color.White;
    public Color colorButtonOutside = Color.White;
    public Color colorTxtButtonInside = Color.White;
    public Color colorTxtButtonOutside = Color.White;

    /// <summary>
    /// With the default false, a click runs its event and leaves the pop-up open.
    /// </summary>
    public bool closeOnButtonInside;
    public bool closeOnButtonOutside;
}
