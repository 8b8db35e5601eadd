/*
 * Checks what an item view draws and when it follows the store. ViewObject builds a view with one
 * child object per mode, and Bound aims it at an authored item and runs enough frames for the view
 * to find the store's live copy, which happens about a tenth of a second after it is enabled. The
 * tests then buy or use through the view or the store and read the result with ActiveMode and
 * Texts. A store must exist before Bound is called.
 */
using System.Reflection;
using Quorvex.Store;

namespace Quorvex.Tests.Store;

// the skin store of the global namespace shares the name
using Manager_Store = Quorvex.Store.Manager_Store;

[Collection(EngineCollection.Name)]
public sealed class StoreViewTests : StoreTest
{
    /// <summary>
    /// The order matches the four mode objects assigned in ViewObject, and the names are the child
    /// names ActiveMode looks up, so change them together.
    /// </summary>
    private static readonly string[] Modes = ["Lock", "Buyable", "Selectable", "Select"];

    /// <summary>A view with one child per mode and a name, price and quantity text, under a canvas.</summary>
    private static SceneObject ViewObject(string name, Transform? parent = null, Data_StoreItem? target = null, Data_StoreSection? section = null)
    {
        // Without a parent the object is a template to copy from; with one it is a live object in
        // the scene.
        var o = parent is null ? Template.Create(name) : new SceneObject(name, parent);
        var modes = Modes.Select(m => new SceneObject(m, o.Transform)).ToArray();
        var texts = Enumerable.Range(0, 3).Select(i => new SceneObject("Text " + i, o.Transform).AddComponent<Text>()).ToArray();
        o.AddComponent<View_StoreItem>(v =>
        {
            v.targetItem = target;
            v.targetSection = section;
            (v._lockViewObj, v._buyableViewObj, v._selectableViewObj, v._selectViewObj) = (modes[0], modes[1], modes[2], modes[3]);
            v._nameShowerTexts.Add(texts[0]);
            v._priceShowerTexts.Add(texts[1]);
            v._quantityShowerTexts.Add(texts[2]);
        });
        return o;
    }

    /// <summary>
    /// Joins the names of all active modes, so a view showing two at once reads as "Lock,Buyable"
    /// and fails the comparison instead of passing on the first match.
    /// </summary>
    private static string ActiveMode(View_StoreItem view) => string.Join(",", Modes.Where(m => view.SceneObject.Transform.Find(m)!.SceneObject.ActiveSelf));

    /// <summary>
    /// The texts come in the order ViewObject creates them: name, price, quantity, as in "Gold
    /// Hat|5|0".
    /// </summary>
    private static string Texts(View_StoreItem view) => string.Join("|", view.GetComponentsInChildren<Text>().Select(t => t.Value));

    private View_StoreItem Bound(string id, bool withSection = true)
    {
        // An unknown id gives -1 here, and ElementAt then throws, so a mistyped id fails at once.
        int index = Authored.SelectMany(s => s.items).ToList().FindIndex(i => i.id == id);
        var item = Authored.SelectMany(s => s.items).ElementAt(index);
        var section = Authored.First(s => s.items.Contains(item));
        var view = ViewObject(id + " view", new SceneObject("Root").Transform, item, withSection ? section : null).GetComponent<View_StoreItem>()!;
        // Eight frames outlast the binding delay of a tenth of a second.
        Tick(8);
        return view;
    }

    /// <summary>
    /// Counts listeners by reading the event's private array, where null means none. The field is
    /// found by name, so renaming it makes this throw.
    /// </summary>
    private static int Listeners(AuthoredEvent e)
        => ((Action[]?)typeof(AuthoredEvent).GetField("_listeners", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(e))?.Length ?? 0;

    [Fact]
    public void ALockedItem_ShowsOnlyTheLock_WithItsNameAndPrice()
    {
        MakeStore();
        var view = Bound("gold");
        // The view was given the authored item but must end up holding the store's own copy, the
        // one that purchases change.
        Assert.Same(Item("gold"), view.item);
        Assert.Equal("Lock", ActiveMode(view));
        Assert.Equal("Gold Hat|5|0", Texts(view));
    }

    [Fact]
    public void BuyingAConsumableTwiceFromItsView_ShowsSelectable_AndTheQuantity()
    {
        MakeStore(gems: 25);
        // Without a section the view has to find the item from the item alone. Two purchases at 10
        // gems each fit in the 25.
        var view = Bound("bigger", withSection: false);
        Assert.Equal("Buyable", ActiveMode(view));
        view.BuyItem();
        view.BuyItem();
        Assert.Equal("Selectable", ActiveMode(view));
        Assert.EndsWith("|2", Texts(view));
    }

    [Fact]
    public void SelectingInASwitchSection_RedrawsTheNewOneAtOnce_AndTheOldOneATenthLater()
    {
        MakeStore(coins: 100);
        var red = Bound("red");
        var blue = Bound("blue");
        blue.BuyItem();
        blue.UseItem();
        Assert.Equal("Select", ActiveMode(blue));
        // Red is no longer selected, but its view still shows the old mode because no frame has
        // run. A Tick before this line would break the check.
        Assert.Equal("Select", ActiveMode(red));
        Tick(7);
        Assert.Equal("Selectable", ActiveMode(red));
    }

    [Fact]
    public void AViewEnabledAgain_RebindsAfterATenth_RegisteredAndSubscribedOnce()
    {
        var store = MakeStore();
        var view = Bound("blue");
        for (int i = 0; i < 3; i++)
        {
            view.Enabled = false;
            Assert.DoesNotContain(view, store.itemViews);
            view.Enabled = true;
            // Three frames are too short for the delay; the five that follow complete it.
            Tick(3);
            Assert.DoesNotContain(view, store.itemViews);
            Tick(5);
        }
        Assert.Single(store.itemViews, v => v == view);
        // If disabling did not unsubscribe, the first binding and three more would leave four
        // listeners here.
        Assert.Equal(1, Listeners(Item("blue").OnBuy));
        SceneObject.Destroy(view.SceneObject);
        Tick();
        Assert.Equal(0, Listeners(Item("blue").OnBuy));
    }

    [Fact]
    public void AnUnboundView_PassesNothingToTheStore()
    {
        var store = MakeStore(coins: 500);
        // The view has no target item, so it stays unbound. The 500 coins would cover a purchase,
        // and a refusal would raise the fail event, so either would show if the call reached the
        // store.
        var view = ViewObject("Loose", new SceneObject("Root").Transform).GetComponent<View_StoreItem>()!;
        int failed = 0;
        store.OnFailBuyItemEvents.AddListener(() => failed++);
        using var logs = Log.Capture();
        view.BuyItem();
        view.UseItem();
        Assert.Equal(0, failed);
        Assert.Equal(500f, GameManager.instance!.coins);
        Assert.All(logs.Messages(LogLevel.Warning), m => Assert.Contains("not bound", m));
        Assert.Empty(logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void ARefusal_ShowsEveryFailPanel()
    {
        var store = MakeStore();
        var panels = Enumerable.Range(0, 2).Select(i => new SceneObject("Panel " + i)).ToArray();
        foreach (var panel in panels)
            panel.AddComponent<Behaviour_ShowOnStoreFailBuy>();
        // The panels hide themselves as they start, yet must still hear the store's event while
        // inactive.
        Tick();
        Assert.All(panels, p => Assert.False(p.ActiveSelf));
        store.BuyItem(Item("blue"));
        Assert.All(panels, p => Assert.True(p.ActiveSelf));
    }

    [Fact]
    public void ASection_BuildsOneNamedViewPerItem_FromItsTemplate()
    {
        var store = MakeStore();
        var skins = Authored[0];
        // The template goes on the authored section, and the same section is handed to the store
        // to build from.
        skins.viewPrefab = ViewObject("Template");
        var root = new SceneObject("Shelf").Transform;
        var views = store.InstanceViewsOfSection(skins, root, editorMode: false);
        Tick(8);
        Assert.Equal(["Red Item View", "Blue Item View", "Gold Item View"], views.Select(v => v.Name));
        // One item per starting state: Red is owned and selected, Blue can be bought, Gold is
        // locked.
        Assert.Equal(["Select", "Buyable", "Lock"], views.Select(ActiveMode));
        Assert.All(views, v => Assert.Same(root, v.Transform.Parent));
    }
}
