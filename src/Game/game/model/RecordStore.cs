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

    /// <summary>
    /// A value written by <see cref="Write{T}"/>; the default when the key is absent, and also, with an error
    /// logged, when the saved value is not of that shape (a damaged save must not keep the slot from loading).
    /// </summary>
    protected T Read<T>(string key, T defaultValue)
    {
        try
        {
            return RecordManager.GetTRecord(dataName, key, defaultValue);
        }
        catch (DeserializeException e)
        {
            Debug.LogDataLoss($"{dataName}: the saved {key} cannot be read and starts empty: {e.Message}");
            return defaultValue;
        }
    }

    protected bool Has(string key) => Record.ContainsKey(key);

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
