namespace Quorvex.Characters.Content;

/// <summary>The scene's readouts and buttons, for the director to fill and wire.</summary>
public sealed class CharactersHud
{
    public Canvas? canvas;
    public Text? state;
    public Text? ammo;
    public Text? hint;
    public Button? ragdoll;
    public Button? view;
    public Button? mode;
    public Button? reload;
    public Text[] actorLabels = [];
}
