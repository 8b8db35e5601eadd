/*
 * Copies a data asset into the widgets of a pop-up and turns button clicks into events. OnEnable
 * passes the assigned data to LoadData, which hides the fields, writes the values, shows the
 * fields that have content and then wires the buttons. LoadData can also be called directly with
 * other data, which replaces the assigned one. Widgets are optional, and a null one is skipped.
 */
using VoderevevovOrod.HyperUI;

/// <summary>
/// A pop-up filled from a <see cref="Data_GenericPopUp"/> each time it is enabled: empty texts and missing
/// pictures are hidden, and each of its two buttons runs its event and may close the pop-up.
/// </summary>
public sealed class Behaviour_GenericPopUp : Behaviour
{
    public Data_GenericPopUp? data;

    public Text? txtTitle;
    public Text? txtMessage;
    public Text? txtButtonInside;
    public Text? txtButtonOutside;

    public Image? imgBg;
    public Image? imgCenter;
    public Image? imgTopRight;
    public Image? imgTopLeft;
    public Image? imgButtonInside;
    public Image? imgButtonOutside;

    /// <summary>
    /// LoadData leaves both events alone, so their listeners carry over from one load to the next.
    /// </summary>
    public AuthoredEvent eventButtonInside = new();
    public AuthoredEvent eventButtonOutside = new();

    protected override void OnEnable()
    {
        if (data is not null)
            LoadData(data);
    }

    /// <summary>Shows the texts, pictures and colours of <paramref name="popUpData"/> and wires the buttons.</summary>
    public void LoadData(Data_GenericPopUp popUpData)
    {
        // Kept because the click handlers read the close flags from it and the next enable loads
        // it again.
        data = popUpData;
        // Hiding comes first so that a reload can drop fields: a title shown by one load and empty
        // in the next stays hidden.
        DisableFields();
        SetText(txtTitle, popUpData.txtTitle, popUpData.colorTitle);
        SetText(txtMessage, popUpData.txtMessage, popUpData.colorMessage);
        SetText(txtButtonInside, popUpData.txtButtonInside, popUpData.colorTxtButtonInside);
        SetText(txtButtonOutside, popUpData.txtButtonOutside, popUpData.colorTxtButtonOutside);

        if (imgBg is not null)
        {
            // A missing background keeps the widget's present sprite, while the colour is applied
            // either way.
            if (popUpData.imgBg is not null)
                imgBg.Sprite = popUpData.imgBg;
            imgBg.Color = popUpData.colorBg;
        }
        // A null picture is written too, which clears the one from an earlier load and keeps the
        // widget hidden.
        SetSprite(imgCenter, popUpData.imgCenter);
        SetSprite(imgTopRight, popUpData.imgTopRight);
        SetSprite(imgTopLeft, popUpData.imgTopLeft);
        SetSprite(imgButtonInside, popUpData.imgButtonInside);
        SetSprite(imgButtonOutside, popUpData.imgButtonOutside);
        if (imgButtonInside is not null)
            imgButtonInside.Color = popUpData.colorButtonInside;
        if (imgButtonOutside is not null)
            imgButtonOutside.Color = popUpData.colorButtonOutside;

        // Has to follow the writes above, since it decides from what the widgets now hold, not
        // from the data.
        EnableFields();
        SetButtonEvents();
    }

    public void CustomButtonInsideListener()
    {
        // The event runs before the flag is read, so a listener that loads other data here makes
        // the new data decide whether the pop-up closes.
        eventButtonInside.Invoke();
        if (data is { closeOnButtonInside: true })
            DestroyPopUp();
    }

    public void CustomButtonOutsideListener()
    {
        eventButtonOutside.Invoke();
        if (data is { closeOnButtonOutside: true })
            DestroyPopUp();
    }

    public void DestroyPopUp() => SceneObject.Destroy(SceneObject);

    private void DisableFields()
    {
        foreach (var text in Texts())
            text?.SceneObject.SetActive(false);
        foreach (var image in Pictures())
            image?.SceneObject.SetActive(false);
    }

    private void EnableFields()
    {
        foreach (var text in Texts())
        {
            if (text is not null && text.Value.Length > 0)
                text.SceneObject.SetActive(true);
        }
        foreach (var image in Pictures())
        {
            // The Button is looked up on this same image object, so a button without a sprite
            // stays hidden and cannot be clicked, even if its text is set.
            if (image is not null && image.Sprite is not null)
                image.SceneObject.SetActive(true);
        }
    }

    private void SetButtonEvents()
    {
        // every load wires the buttons again; the old listener goes first so a click runs its event once
        if (imgButtonInside?.GetComponent<Button>() is { } inside)
        {
            inside.OnClick.RemoveListener(CustomButtonInsideListener);
            inside.OnClick.AddListener(CustomButtonInsideListener);
        }
        if (imgButtonOutside?.GetComponent<Button>() is { } outside)
        {
            outside.OnClick.RemoveListener(CustomButtonOutsideListener);
            outside.OnClick.AddListener(CustomButtonOutsideListener);
        }
    }

    private static void SetText(Text? widget, string value, Color color)
    {
        if (widget is null)
            return;
        widget.Value = value;
        widget.Color = color;
    }

    private static void SetSprite(Image? widget, Sprite? sprite)
    {
        if (widget is not null)
            widget.Sprite = sprite;
    }

    /// <summary>
    /// Hiding and showing both walk these lists, so a new widget must be added here to take part.
    /// Unassigned widgets stay in as nulls, which the loops check for.
    /// </summary>
    private Text?[] Texts() => [txtTitle, txtMessage, txtButtonInside, txtButtonOutside];

    // the background stays on whatever the data holds
    private Image?[] Pictures() => [imgCenter, imgButtonInside, imgButtonOutside, imgTopLeft, imgTopRight];
}
