/*
 * Builds everything a room draws over its 3D view and hands the parts that change to the manager.
 * Interface makes two canvases: one for the readouts used during play, the other for the intro,
 * win and lose screens. The readouts, messages and result screens are created hidden, so a room
 * opens with only the intro showing. From there control passes through the buttons: Play starts
 * the intro's closing animation, while Next and Retry call the manager. The manager must exist
 * before Interface runs, because its fields are filled in along the way.
 */
using System.Globalization;
using static Quorvex.UiKit;

namespace Quorvex.Content.Broxalo;

internal static partial class BroxaloScene
{
    public const string FindMessage = "Find the fake!";
    public const string ShootMessage = "Shoot the alien!";
    public const string AwesomeMessage = "Awesome!";

    // the ad banner takes the bottom of the screen
    private const float AboveBanner = 70f;

    /// <summary>
    /// One dimming colour for the intro, win and lose screens, so they darken the room equally.
    /// </summary>
    private static readonly Color Shade = BroxaloArt.Ink.WithAlpha(0.55f);

    /// <summary>
    /// Call this once per room, after the manager has been created. It returns nothing: its results
    /// are the references left in the manager's fields.
    /// </summary>
    private static void Interface(BroxRoom room, int number, Manager_Broxalo manager)
    {
        var canvas = Canvas("Interface", 0);
        var page = Page(canvas).Transform;
        // InGame and Intro store their own root objects in the manager, whereas Win and LoseScreen
        // return theirs for the caller to store.
        InGame(page, room, number, manager);

        // The screens sit on a canvas of their own, so hiding the play readouts leaves them
        // untouched.
        var screens = Page(Canvas("Screens", 5)).Transform;
        Intro(screens, room, number, manager);
        manager.winScreenInstance = Win(screens, manager);
        manager.loseScreenInstance = LoseScreen(screens, manager);
    }

    /// <summary>
    /// Builds the readouts under one root object, so that a single SetActive shows or hides them
    /// together. The last-bullet warning is the exception, being a template outside that root.
    /// </summary>
    private static void InGame(Transform page, BroxRoom room, int number, Manager_Broxalo manager)
    {
        var hud = Fill(page, "In Game").SceneObject;
        var t = hud.Transform;
        // the bars are dark enough under their white and gold readouts, however bright the room behind
        Picture(t, "Top Bar", Anchor.Top, Vector2.Zero, new Vector2(540f, 110f), BroxaloArt.Ink.WithAlpha(0.75f));
        // right of the app's Home button
        Label(t, "Room", $"{number}. {room.Title}", Anchor.TopLeft, new Vector2(100f, -18f), new Vector2(260f, 36f), 24, Color.White, bold: true, alignment: TextAnchor.MiddleLeft);
        // The text is only a starting value. The label itself goes to the manager, as do those for
        // coins, wrong taps and rounds.
        manager.timerValueText = Label(t, "Timer", "00:00", Anchor.TopRight, new Vector2(-20f, -16f), new Vector2(130f, 44f), 34, Color.White, bold: true, alignment: TextAnchor.MiddleRight);
        // The pivot is set to the centre, so (110, -70) is the middle of the coin: at 26 wide it
        // spans x 97 to 123 and ends just before the count at 132. The sprite is white so that the
        // gold tint shows unchanged.
        Picture(t, "Coin", Anchor.TopLeft, new Vector2(110f, -70f), new Vector2(26f, 26f), BroxaloArt.Gold, Sprite.FromShape(SpriteShape.Circle, Color.White, 32, 32), pivot: Anchor.Center);
        manager.inGameCoinsValueText = Label(t, "Coins", "0", Anchor.TopLeft, new Vector2(132f, -56f), new Vector2(140f, 30f), 22, BroxaloArt.Gold, alignment: TextAnchor.MiddleLeft);
        Label(t, "Wrong Label", "Wrong taps", Anchor.TopRight, new Vector2(-60f, -62f), new Vector2(160f, 30f), 18, Color.White, alignment: TextAnchor.MiddleRight);
        // Despite its name, the manager's findCountValueText is the number shown beside "Wrong
        // taps".
        manager.findCountValueText = Label(t, "Wrong Taps", "0", Anchor.TopRight, new Vector2(-20f, -62f), new Vector2(40f, 30f), 22, Color.White, bold: true, alignment: TextAnchor.MiddleRight);

        // The bar starts at the banner's height of 70 and is 70 tall, so it fills 70 to 140 from
        // the bottom. The rounds and their labels add AboveBanner to their own offsets and move
        // with it.
        Picture(t, "Ammo Bar", Anchor.Bottom, new Vector2(0f, AboveBanner), new Vector2(540f, 70f), BroxaloArt.Ink.WithAlpha(0.75f));
        Label(t, "Rounds Label", "Rounds", Anchor.BottomLeft, new Vector2(20f, AboveBanner + 20f), new Vector2(90f, 30f), 18, Color.White, alignment: TextAnchor.MiddleLeft);
        // The starting number, the row of rounds below, the weapon's ammunition and the manager's
        // bullet limit all come from room.Rounds, so they agree when the room opens.
        manager.ammoValueText = Label(t, "Ammo", room.Rounds.ToString(CultureInfo.InvariantCulture), Anchor.BottomLeft, new Vector2(100f, AboveBanner + 18f), new Vector2(50f, 34f), 26, BroxaloArt.Gold, bold: true, alignment: TextAnchor.MiddleLeft);
        // One white sprite serves every round in the row.
        var round = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 16, 40);
        // Adds the rounds from left to right, so list index i is the picture "Round i + 1". They
        // are 22 apart: with 10 rounds the last starts at 160 + 9 * 22 = 358, and with the Lab's
        // 16 at 490. An 18th would start at 534 and run past the 540 wide bar.
        for (int i = 0; i < room.Rounds; i++)
            manager.bulletImgsInstances.Add(Picture(t, "Round " + (i + 1), Anchor.BottomLeft, new Vector2(160f + i * 22f, AboveBanner + 18f), new Vector2(12f, 34f), Color.White, round));

        // The three messages share the same spot, so two shown at once would overlap.
        manager.messageFindTheFake = Message(t, "Find Message", FindMessage, Color.White);
        manager.messaShootTheAlien = Message(t, "Shoot Message", ShootMessage, BroxaloArt.Gold);
        manager.messageAwesome = Message(t, "Awesome Message", AwesomeMessage, BroxaloArt.Alien);

        // An element of its own holds the card and the text, so one switch hides or shows both.
        var secret = Element(t, "Secret Found", Anchor.Top, new Vector2(0f, -250f), new Vector2(360f, 60f)).SceneObject;
        Picture(secret.Transform, "Card", Anchor.Center, Vector2.Zero, new Vector2(360f, 60f), BroxaloArt.Gem.WithAlpha(0.85f), Rounded);
        Label(secret.Transform, "Text", "Secret found! +1 gem", Anchor.Center, Vector2.Zero, new Vector2(340f, 50f), 26, BroxaloArt.Ink, bold: true);
        secret.SetActive(false);
        // Although the field is called a prefab, this is a hidden object inside the readouts, so
        // it cannot be seen while they are hidden. The last-bullet warning, by contrast, is a real
        // template.
        manager.secretFoundScreenPrefab = secret;

        // The template has no parent page and does not go through the label helper, so its
        // rectangle and text are set by hand.
        var warning = Template.Create("Last Bullet");
        var warningRect = warning.AddComponent<RectTransform>();
        // With both anchors and the pivot at the bottom centre, the position is measured from that
        // point and SizeDelta is the actual size, 320 by 50.
        warningRect.AnchorMin = warningRect.AnchorMax = warningRect.Pivot = new Vector2(0.5f, 0f);
        // This comes to 160 from the bottom, 20 above the top edge of the ammo bar.
        warningRect.AnchoredPosition = new Vector2(0f, AboveBanner + 90f);
        warningRect.SizeDelta = new Vector2(320f, 50f);
        warning.AddComponent<Text>(x =>
        {
            x.Value = "Last bullet!";
            x.FontSize = 30;
            x.Bold = true;
            x.Color = Color.FromHex("#E63946");
            x.Outline = true;
            x.OutlineColor = Color.White;
        });
        manager.lastBulletScreenPrefab = warning;
        manager.inGameScrenInstance = hud;
        hud.SetActive(false);
    }

    /// <summary>
    /// Returns the object and not the label, because the wording is fixed and only its visibility
    /// changes.
    /// </summary>
    private static SceneObject Message(Transform parent, string name, string text, Color color)
    {
        var label = Label(parent, name, text, Anchor.Top, new Vector2(0f, -170f), new Vector2(500f, 70f), 46, color, bold: true, outline: BroxaloArt.Ink);
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    /// <summary>
    /// Uses two nested objects: the outer one carries the animation and the behaviour, the inner
    /// "Menu" holds everything visible and is what the animation shrinks.
    /// </summary>
    private static void Intro(Transform screens, BroxRoom room, int number, Manager_Broxalo manager)
    {
        var intro = Fill(screens, "Intro").SceneObject;
        // The clip below finds this object by the name "Menu", relative to the outer one. Rename
        // both together, or the screen will not shrink.
        var menu = Fill(intro.Transform, "Menu").SceneObject;
        var m = menu.Transform;
        // The shade is far larger than the screen and catches the pointer, so taps beside the card
        // do not reach what lies behind.
        Picture(m, "Shade", Anchor.Center, Vector2.Zero, new Vector2(2000f, 2000f), Shade, catchesPointer: true);
        Picture(m, "Card", Anchor.Center, new Vector2(0f, 20f), new Vector2(470f, 520f), BroxaloArt.Ink.WithAlpha(0.9f), Rounded);
        Label(m, "Title", "Broxalo", Anchor.Center, new Vector2(0f, 220f), new Vector2(440f, 70f), 54, BroxaloArt.Alien, bold: true);
        Label(m, "Room", $"Room {number}: {room.Title}", Anchor.Center, new Vector2(0f, 150f), new Vector2(440f, 44f), 30, Color.White, bold: true);
        Label(m, "Hint", room.Hint, Anchor.Center, new Vector2(0f, 40f), new Vector2(430f, 150f), 22, Color.White);
        // The format 0 shows whole seconds, so the Study reads "75 seconds, 14 rounds."
        Label(m, "Rules", $"{room.TimeLimit:0} seconds, {room.Rounds} rounds.", Anchor.Center, new Vector2(0f, -55f), new Vector2(430f, 36f), 22, BroxaloArt.Gold);
        Picture(m, "Coin", Anchor.Center, new Vector2(0f, -110f), new Vector2(28f, 28f), BroxaloArt.Gold, Sprite.FromShape(SpriteShape.Circle, Color.White, 32, 32));
        manager.menuCoinsValueText = Label(m, "Coins", "0", Anchor.Center, new Vector2(80f, -110f), new Vector2(120f, 36f), 26, BroxaloArt.Gold, alignment: TextAnchor.MiddleLeft);
        // Created before the button, which needs it as the target of its call.
        var behaviour = intro.AddComponent<Behaviour_BroxIntro>();
        Button(m, "Play", "Play", Anchor.Center, new Vector2(0f, -190f), new Vector2(240f, 76f), Good, fontSize: 34).Calls(behaviour, nameof(Behaviour_BroxIntro.PlayAnimation));
        // Playback waits for the Play button. The menu swells to 1.06 at 0.12 seconds and shrinks
        // to 0.01 at 0.45, and the end event fires at that same moment. If the last key moves,
        // move the event too, or the intro ends before or after the shrinking.
        intro.AddComponent<LegacyAnimation>(a =>
        {
            a.PlayAutomatically = false;
            a.Clip = new AnimationClip("Intro")
                .SetCurve("Menu", TransformProperty.LocalScale, new AnimationKey(0f, Vector3.One), new AnimationKey(0.12f, new Vector3(1.06f)), new AnimationKey(0.45f, new Vector3(0.01f)))
                .AddEvent(0.45f, Behaviour_BroxIntro.EndEvent);
        });
        // The manager gets the inner menu, so hiding it leaves the outer object and its animation
        // active.
        manager.menuScreenInstance = menu;
    }

    /// <summary>
    /// Builds the score table with zeros and gives each value label to the manager, then returns
    /// the hidden screen.
    /// </summary>
    private static SceneObject Win(Transform screens, Manager_Broxalo manager)
    {
        var win = Fill(screens, "Win Screen").SceneObject;
        var w = win.Transform;
        Picture(w, "Shade", Anchor.Center, Vector2.Zero, new Vector2(2000f, 2000f), Shade, catchesPointer: true);
        Picture(w, "Card", Anchor.Center, new Vector2(0f, 10f), new Vector2(460f, 600f), BroxaloArt.Ink.WithAlpha(0.92f), Rounded);
        Label(w, "Title", "Room clear!", Anchor.Center, new Vector2(0f, 245f), new Vector2(420f, 64f), 46, BroxaloArt.Alien, bold: true);
        // Makes one row and returns only the value label, as the caption never changes. Around
        // their centres the caption covers x -190 to 50 and the value 60 to 180, so they do not
        // meet. Rows are 45 apart, from 170 down to -10.
        Text Line(string name, string caption, float y, Color color)
        {
            Label(w, name + " Caption", caption, Anchor.Center, new Vector2(-70f, y), new Vector2(240f, 40f), 26, Color.White, alignment: TextAnchor.MiddleLeft);
            return Label(w, name, "0", Anchor.Center, new Vector2(120f, y), new Vector2(120f, 40f), 28, color, bold: true, alignment: TextAnchor.MiddleRight);
        }
        manager.alienScoreValueText = Line("Alien Score", "Alien", 170f, Color.White);
        manager.timeScoreValueText = Line("Time Score", "Time", 125f, Color.White);
        manager.findScoreValueText = Line("Find Score", "Finding", 80f, Color.White);
        manager.shootScoreValueText = Line("Shoot Score", "Shooting", 35f, Color.White);
        manager.gemScoreValueText = Line("Gem Score", "Gems", -10f, BroxaloArt.Gem);
        Picture(w, "Rule", Anchor.Center, new Vector2(0f, -42f), new Vector2(360f, 3f), Color.White.WithAlpha(0.5f));
        // Set below the dividing line at -42, apart from the rows it totals.
        manager.finalScoreValueText = Line("Final Score", "Total", -80f, BroxaloArt.Gold);
        Label(w, "Paid", "paid as coins", Anchor.Center, new Vector2(0f, -122f), new Vector2(300f, 30f), 20, BroxaloArt.Gold);
        Picture(w, "Coin", Anchor.Center, new Vector2(0f, -160f), new Vector2(28f, 28f), BroxaloArt.Gold, Sprite.FromShape(SpriteShape.Circle, Color.White, 32, 32));
        manager.scoreboardCoinsValueText = Label(w, "Coins", "0", Anchor.Center, new Vector2(90f, -160f), new Vector2(140f, 36f), 26, BroxaloArt.Gold, alignment: TextAnchor.MiddleLeft);
        Button(w, "Next", "Next", Anchor.Center, new Vector2(0f, -235f), new Vector2(240f, 76f), Good, fontSize: 34).Calls(manager, nameof(Manager_Broxalo.NextRoom));
        win.SetActive(false);
        return win;
    }

    /// <summary>
    /// Has the same structure as the win screen, but its only changing part is the reason.
    /// </summary>
    private static SceneObject LoseScreen(Transform screens, Manager_Broxalo manager)
    {
        var lose = Fill(screens, "Lose Screen").SceneObject;
        var l = lose.Transform;
        Picture(l, "Shade", Anchor.Center, Vector2.Zero, new Vector2(2000f, 2000f), Shade, catchesPointer: true);
        Picture(l, "Card", Anchor.Center, Vector2.Zero, new Vector2(440f, 340f), BroxaloArt.Ink.WithAlpha(0.92f), Rounded);
        Label(l, "Title", "It got away!", Anchor.Center, new Vector2(0f, 105f), new Vector2(400f, 64f), 46, Bad, bold: true);
        // Starts blank because the room can be lost in more than one way; the label is left to the
        // manager to fill.
        manager.loseReasonText = Label(l, "Reason", "", Anchor.Center, new Vector2(0f, 25f), new Vector2(400f, 80f), 24, Color.White);
        Button(l, "Retry", "Retry", Anchor.Center, new Vector2(0f, -95f), new Vector2(240f, 76f), UiKit.Action, fontSize: 34).Calls(manager, nameof(Manager_Broxalo.RetryRoom));
        lose.SetActive(false);
        return lose;
    }
}
