using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The save pattern every store follows: one record named after the slot and the store, read key by key
/// with defaults, and written whole, once per save, after every key has been set in memory.
/// </summary>
public abstract class RecordStore
{
    protected RecordStore(string dataName)
    {
        this.dataName = dataName;
    }

    /// <summary>The record name: slot key + class name, or the class name alone for the global stores.</summary>
    public string dataName { get; }

    /// <summary>Empties the record in memory and rewrites its file as an empty object.</summary>
    public virtual void CleanRecord() => RecordManager.CleanRecord(dataName);

    protected RecordTable Record => RecordManager.GetData(dataName);

    /// <summary>The record's scalar values, each read with its default standing in for a value of the wrong form.</summary>
    protected StoreReader Reader => new(dataName, Record);

    /// <summary>
    /// A value written by <see cref="Write{T}"/>; the default when the key is absent, and also, with an error
    /// logged, when the saved value is not of that shape or a saved null stands for it (a damaged save must not
    /// keep the slot from loading). Nulls saved inside lists and dictionaries are left out the same way.
    /// </summary>
    protected T Read<T>(string key, T defaultValue)
    {
        try
        {
            var value = RecordManager.GetTRecord(dataName, key, defaultValue);
            if (value is null && defaultValue is not null)
            {
                Debug.LogDataLoss($"{dataName}: the saved {key} is null and starts empty");
                return defaultValue;
            }
            DropNulls(key, value);
            return value;
        }
        catch (DeserializeException e)
        {
            Debug.LogDataLoss($"{dataName}: the saved {key} cannot be read and starts empty: {e.Message}");
            return defaultValue;
        }
    }

    private void DropNulls(string key, object? value)
    {
        switch (value)
        {
            case IDictionary dictionary:
                foreach (var entry in dictionary.Keys.Cast<object>().Where(k => dictionary[k] is null).ToList())
                {
                    Debug.LogDataLoss($"{dataName}: the saved {key} holds null under {entry}; left out");
                    dictionary.Remove(entry);
                }
                foreach (var inner in dictionary.Values) DropNulls(key, inner);
                break;
            case IList list when !list.IsFixedSize:
                for (var i = list.Count - 1; i >= 0; i--)
                {
                    if (list[i] is not null) continue;
                    Debug.LogDataLoss($"{dataName}: the saved {key} holds null at {i}; left out");
                    list.RemoveAt(i);
                }
                foreach (var inner in list) DropNulls(key, inner);
                break;
        }
    }

    protected bool Has(string key) => Record.ContainsKey(key);

    /// <summary>
    /// Whether the table still has the row a saved entry names; when it does not, the entry is logged and the
    /// caller leaves it out, so a slot saved with older tables still loads. A table that cannot be read proves
    /// nothing: the entry stays (its next save would otherwise drop it), and the table's own error comes where it is used.
    /// </summary>
    protected bool Known<TRow>(string key, string? id) where TRow : DataGenerateBase, new()
    {
        DataTable table;
        try
        {
            table = DataGenerateManager<TRow>.GetDataTable();
        }
        catch (DataTableException)
        {
            return true;
        }
        if (id is not null && table.ContainsKey(id)) return true;
        Debug.LogDataLoss($"{dataName}: the saved {key} names ->{id}<-, which the {typeof(TRow).Name.Replace("Generate", "")} lacks; left out");
        return false;
    }

    /// <summary><see cref="ReadOrdered{TKey,TValue}"/> without the entries whose key names an item the item table lacks.</summary>
    protected OrderedDictionary<string, TValue> ReadItems<TValue>(string key)
        => new(ReadOrdered<string, TValue>(key).Where(p => Known<ItemTableGenerate>(key, ItemKey.TablePart(p.Key))));

    /// <summary>Sets a value of any shape (lists, dictionaries, records, enumerations) in the record, in memory.</summary>
    protected void Write<T>(string key, T value)
        => Record.SetTRecord(key, value);

    /// <summary>
    /// A dictionary written by <see cref="WriteOrdered{TKey,TValue}"/>, in its saved order; an empty one when the
    /// key is absent.
    /// </summary>
    protected OrderedDictionary<TKey, TValue> ReadOrdered<TKey, TValue>(string key) where TKey : notnull
        => new(Read(key, new Dictionary<TKey, TValue>()));

    /// <summary>Sets an ordered dictionary in the record as a plain JSON object whose members keep its order.</summary>
    protected void WriteOrdered<TKey, TValue>(string key, OrderedDictionary<TKey, TValue> value) where TKey : notnull
        => Write(key, new Dictionary<TKey, TValue>(value));

    /// <summary>
    /// Sets the keys of the entries, in their order, under <paramref name="keysKey"/>, then each entry under its own
    /// key; returns the keys.
    /// </summary>
    protected List<string> WriteListed<T>(string keysKey, IEnumerable<KeyValuePair<string, T>> entries)
    {
        var listed = entries.ToList();
        var keys = listed.ConvertAll(p => p.Key);
        Write(keysKey, keys);
        foreach (var (key, value) in listed)
            Write(key, value);
        return keys;
    }

    /// <summary>Writes the whole record file once; a failure is thrown to the caller.</summary>
    protected void Commit() => RecordManager.SaveData(dataName, Record);
}
