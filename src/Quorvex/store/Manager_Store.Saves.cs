using System.Text.Json;

namespace Quorvex.Store;

public sealed partial class Manager_Store
{
    /// <summary>Writes every copied item's state under its key (item id + "_" + section id).</summary>
    public void SaveItensState()
    {
        foreach (var section in instancedSections)
        {
            foreach (var item in section.instancedItens)
                Preferences.SetString(GetItemSaveKey(item, section), ToStateJson(item));
            Log.Info("Saving data of itens on section " + section._name, this);
        }
    }

    /// <summary>Reads the stored state back into every copied item that has a stored entry.</summary>
    public void LoadItensState()
    {
        foreach (var section in instancedSections)
        {
            foreach (var item in section.instancedItens)
            {
                string key = GetItemSaveKey(item, section);
                if (Preferences.HasKey(key))
                    ReadState(item, key, Preferences.GetString(key, ""));
            }
            Log.Info("Loading data of itens on section " + section._name, this);
        }
    }

    /// <summary>
    /// Deletes every authored item's stored entry and puts the copies back to their authored state, so the
    /// next save does not write the old state again.
    /// </summary>
    public void ClearItensSaveState()
    {
        foreach (var section in sections)
        {
            if (section is null)
                continue;
            foreach (var item in section.items)
            {
                string key = GetItemSaveKey(item, section);
                if (Preferences.HasKey(key))
                    Preferences.DeleteKey(key);
            }
            Log.Warning("Erasing save data of " + section._name, this);
        }
        foreach (var section in instancedSections)
        {
            for (int i = 0; i < section.instancedItens.Count && i < section.items.Count; i++)
                section.instancedItens[i].ResetStateTo(section.items[i]);
        }
        UpdateAllViews();
    }

    private static string GetItemSaveKey(Data_StoreItem item, Data_StoreSection section) => item.id + "_" + section.id;

    // the copies reference their section and it them back: only the three state members are written
    private static string ToStateJson(Data_StoreItem item)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteBoolean("isUnlock", item.isUnlock);
            writer.WriteBoolean("isSelected", item.isSelected);
            if (float.IsFinite(item.quantity))
                writer.WriteNumber("quantity", item.quantity);
            else
                writer.WriteNumber("quantity", 0);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void ReadState(Data_StoreItem item, string key, string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("not an object");
            // read every member first, so a bad one leaves the item as it was
            bool isUnlock = item.isUnlock, isSelected = item.isSelected;
            float quantity = item.quantity;
            if (root.TryGetProperty("isUnlock", out var unlock))
                isUnlock = unlock.GetBoolean();
            if (root.TryGetProperty("isSelected", out var selected))
                isSelected = selected.GetBoolean();
            if (root.TryGetProperty("quantity", out var count))
                quantity = count.GetSingle();
            item.isUnlock = isUnlock;
            item.isSelected = isSelected;
            item.quantity = float.IsFinite(quantity) ? quantity : 0f;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning($"The stored state of item {item._name} under \"{key}\" is not valid; the item keeps its authored state.", this);
        }
    }
}
