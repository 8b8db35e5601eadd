namespace Quorvex.Store;

/// <summary>
/// The item store: run-time copies of the authored sections and items, the rules of buying and using them,
/// their saved state, and the views that show them. The first store lives for the whole run; a later copy
/// removes itself.
/// </summary>
public sealed partial class Manager_Store : Behaviour
{
    /// <summary>The single live store; cleared when it is destroyed (a game switch resets every scene).</summary>
    public static Manager_Store? instance;

    /// <summary>The authored sections, in order.</summary>
    public List<Data_StoreSection> sections = [];

    /// <summary>Run-time copies of <see cref="sections"/>, in the same order.</summary>
    public List<Data_StoreSection> instancedSections = [];

    /// <summary>The views currently registered for redraws.</summary>
    public List<View_StoreItem> itemViews = [];

    public Sprite? coinSprite;

    public Sprite? gemSprite;

    /// <summary>Raised after every successful purchase.</summary>
    public AuthoredEvent OnBuyItemEvents = new();

    /// <summary>Raised after every refused purchase and every refused use.</summary>
    public AuthoredEvent OnFailBuyItemEvents = new();

    /// <summary>The live store, if one exists and has not been destroyed.</summary>
    public static Manager_Store? Live => instance.IsAlive() ? instance : null;

    protected override void Awake() => SetSingleton();

    private bool _built;

    protected override void Start()
    {
        if (instance == this)
            EnsureInstances();
    }

    /// <summary>
    /// Builds the copies and loads their state unless that was done already: the store does it at its start,
    /// and a component created with it in the same scene that needs them sooner calls this first.
    /// </summary>
    public void EnsureInstances()
    {
        if (_built)
            return;
        _built = true;
        InitializeInstances();
        LoadItensState();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Rebuilds the copies from the authored sections without loading any state.</summary>
    public void InitializeInstances()
    {
        InstantiateSections();
        InstantiateItens();
    }

    /// <summary>The first copied item, sections and items in order, whose <c>id</c> is <paramref name="id"/>.</summary>
    public Data_StoreItem? GetItem(string id, bool getById)
    {
        _ = getById;
        return Copies().FirstOrDefault(item => item.id == id);
    }

    /// <summary>The first copied item whose <c>_name</c> is <paramref name="itemName"/>.</summary>
    public Data_StoreItem? GetItem(string itemName) => Copies().FirstOrDefault(item => item._name == itemName);

    /// <summary>The first copied item named <paramref name="itemName"/> in the copied sections named <paramref name="sectionName"/>.</summary>
    public Data_StoreItem? GetItem(string itemName, string sectionName) => Copies(sectionName).FirstOrDefault(item => item._name == itemName);

    /// <summary>The copied items, sections and items in order; only those of the sections named <paramref name="sectionName"/> when given.</summary>
    private IEnumerable<Data_StoreItem> Copies(string? sectionName = null)
    {
        foreach (var section in instancedSections)
        {
            if (sectionName is not null && section._name != sectionName)
                continue;
            foreach (var item in section.instancedItens)
                yield return item;
        }
    }

    private void SetSingleton()
    {
        if (instance.IsAlive() && instance != this)
        {
            SceneObject.Destroy(this);
            return;
        }
        instance = this;
        Transform.SetParent(null);
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    private void InstantiateSections()
    {
        instancedSections.Clear();
        foreach (var section in sections)
        {
            if (section is null || instancedSections.Exists(s => s._name == section._name))
                continue;
            instancedSections.Add(InitializeSection(section));
        }
    }

    private static Data_StoreSection InitializeSection(Data_StoreSection section) => section.Copy();

    private void InstantiateItens()
    {
        foreach (var section in instancedSections)
        {
            section.instancedItens.Clear();
            foreach (var item in section.items)
            {
                if (item is not null)
                    section.instancedItens.Add(item.Copy(section));
            }
        }
    }
}
