/// <summary>
/// A rival's marker on the in-match canvas: its name in its colour over its territory and, when the
/// territory is off screen, held at the screen's border with an arrow pointing towards it.
/// </summary>
public sealed class Behaviour_TerrikAreaArrowIndicator : Behaviour
{
    public Behaviour_TerrikCharacter? targetBehaviourTerrikCharacter;

    public SceneObject? textObj;

    public Image? textBG;

    public Text? text;

    /// <summary>Distance from the camera of the world point the marker stands for.</summary>
    public float height = 15f;

    /// <summary>The marker's viewport position.</summary>
    public float x, y;

    /// <summary>The arrow image (the first child's).</summary>
    public Image? arrowSprite;

    /// <summary>Arrow pictures for the eight directions, counter-clockwise from the right.</summary>
    public Sprite?[] arrowSprites = new Sprite?[8];

    public Camera? cam;

    private RectTransform? _rect;

    protected override void Awake()
    {
        cam = Camera.Main;
        _rect = GetComponent<RectTransform>();
        if (arrowSprite is null && Transform.ChildCount > 0)
            arrowSprite = Transform.GetChild(0).GetComponent<Image>();
    }

    protected override void Start() => UpdateVisual();

    protected override void Update() => AppointToArea();

    /// <summary>The arrow and the label background take the rival's colour, the label its name.</summary>
    public void UpdateVisual()
    {
        if (targetBehaviourTerrikCharacter is not { } target)
            return;
        if (arrowSprite is not null)
            arrowSprite.Color = target.color;
        if (textBG is not null)
            textBG.Color = target.color;
        if (text is not null)
            text.Value = target.characterName;
    }

    public void AppointToArea()
    {
        if (targetBehaviourTerrikCharacter is not { } target || cam is null)
            return;
        if (!target.SceneObject.ActiveInHierarchy)
        {
            arrowSprite?.SceneObject.SetActive(false);
            textObj?.SetActive(false);
            return;
        }
        var c = target.AreaCentre();
        var v = cam.WorldToViewportPoint(c);
        if (v.Z < 0f)
            v = new Vector3(1f - v.X, 1f - v.Y, -v.Z);
        bool insideX = v.X > 0.2f && v.X < 0.8f, insideY = v.Y > 0.05f && v.Y < 0.9f;
        x = insideX ? v.X : (v.X >= 0.8f ? 0.8f : 0.2f);
        y = insideY ? v.Y : (v.Y >= 0.9f ? 0.9f : 0.05f);
        bool outside = !insideX || !insideY;
        if (arrowSprite is not null)
        {
            arrowSprite.SceneObject.SetActive(outside);
            if (outside)
                arrowSprite.Sprite = arrowSprites[Direction(v.X - 0.5f, v.Y - 0.5f)] ?? arrowSprite.Sprite;
        }
        textObj?.SetActive(true);
        if (_rect is not null)
            _rect.AnchorMin = _rect.AnchorMax = new Vector2(x, y);
    }

    /// <summary>One of eight directions, counter-clockwise from the right, for a screen offset.</summary>
    public static int Direction(float dx, float dy)
    {
        float angle = MathF.Atan2(dy, dx);
        int index = (int)MathF.Round(angle / (MathF.PI / 4f));
        return ((index % 8) + 8) % 8;
    }
}
