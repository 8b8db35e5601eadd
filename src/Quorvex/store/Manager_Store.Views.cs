namespace Quorvex.Store;

public sealed partial class Manager_Store
{
    /// <summary>Asks every registered view that still exists to redraw.</summary>
    public void UpdateAllViews()
    {
        itemViews.RemoveAll(v => !v.IsAlive());
        foreach (var view in itemViews.ToArray())
            view.UpdateView();
    }

    /// <summary>Binds a view to the copy of its authored item (within its authored section when it names one), then redraws it.</summary>
    public void UpdateItensOnView(View_StoreItem view)
    {
        if (view.targetItem is null)
        {
            Log.Warning("The view " + view.Name + " names no store item.", view);
            return;
        }
        if (view.targetSection is not null)
        {
            var found = GetItem(view.targetItem._name, view.targetSection._name);
            view.item = found;
            view.section = found?.section;
        }
        else
        {
            view.item = GetItem(view.targetItem._name);
        }
        view.SetItemEvents();
        view.UpdateView();
    }

    /// <summary>
    /// Builds one view per authored item of <paramref name="section"/> from its view template, as children of
    /// <paramref name="rootOfView"/>. The authoring tool's own way of copying (<paramref name="editorMode"/>)
    /// does not exist at run time: both build plain copies.
    /// </summary>
    public List<View_StoreItem> InstanceViewsOfSection(Data_StoreSection section, Transform rootOfView, bool editorMode)
    {
        _ = editorMode;
        var views = new List<View_StoreItem>();
        if (section.viewPrefab is null)
        {
            Log.Warning("Section " + section._name + " has no view template.", this);
            return views;
        }
        foreach (var item in section.items)
        {
            var copy = SceneObject.Instantiate(section.viewPrefab, rootOfView);
            copy.Name = item._name + " Item View";
            if (copy.GetComponent<View_StoreItem>() is not { } view)
                continue;
            view.targetSection = section;
            view.targetItem = item;
            view._builder = this;
            view.UpdateView();
            views.Add(view);
        }
        return views;
    }
}
