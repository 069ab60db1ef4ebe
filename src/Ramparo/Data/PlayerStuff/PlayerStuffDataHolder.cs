using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.Data.PlayerStuff;

/// <summary>
/// The player's gear inventory, stored under "PlayerStuffKey" and shared by both modes: one list
/// object for the whole run, read once at start-up and written whole after every change. Callers
/// read the list; only the holder changes it.
/// </summary>
/// <remarks>
/// A stored record that breaks the inventory's rules is mended when it is read, with an error line
/// each time: an item of a gear type the game does not have is taken out (the stored text is kept
/// under "PlayerStuffKey.damaged" first, as for unreadable text), and a gear type with no equipped
/// item, or with more than one, keeps exactly one: its first equipped item, or its first item.
/// </remarks>
public sealed class PlayerStuffDataHolder : IPlayerStuffDataHolder
{
    private static readonly PlayerStuffType[] Types = Enum.GetValues<PlayerStuffType>();

    private readonly DataStorage<SerializablePlayerStuffData> _storage;
    private readonly IKeyValueStore _store;
    private readonly IEngineConsole _console;

    public PlayerStuffDataHolder(IKeyValueStore store, IEngineConsole console)
    {
        _store = store;
        _console = console;
        _storage = new DataStorage<SerializablePlayerStuffData>(new SerializablePlayerStuffData(), PlayerKeys.PlayerStuffKey, store, console);
        if (DropUnknownTypes() | MendEquipped())
            _storage.UpdatePrefs();
    }

    /// <summary>Raised when items are added or sold.</summary>
    public event Action? OnStuffChanged;

    /// <summary>The live stored list, in the order the items were gained.</summary>
    public IReadOnlyList<PlayerStuffData> PlayerStuffList => _storage.SerializableData.List;

    public bool AnyStuffWasGet => _storage.SerializableData.anyStuffWasGet;

    /// <summary>The four gear types in value order.</summary>
    public IReadOnlyList<PlayerStuffType> AllStuffTypes => Types;

    public int StuffTypesCount => Types.Length;

    private List<PlayerStuffData> List => _storage.SerializableData.List;

    public void AddStuff(PlayerStuffData item, bool markAnyStuffWasGet)
    {
        if (List.Contains(item))
            return;
        List.Add(item);
        _storage.SerializableData.anyStuffWasGet = markAnyStuffWasGet;
        _storage.UpdatePrefs();
        OnStuffChanged?.Invoke();
    }

    /// <summary>Adds each item in order as gained from a reward, shop or debug: one write and one event per item.</summary>
    public void AddStuff(IEnumerable<PlayerStuffData> items)
    {
        foreach (var item in items)
            AddStuff(item, true);
    }

    /// <summary>Equips <paramref name="item"/> in place of its type's equipped item and saves; no event.</summary>
    public void ApplySingleStuff(PlayerStuffData item)
    {
        var applied = GetAppliedStuffByType(OfType(item.stuffType));
        if (applied is not null)
            applied.isApplied = false;
        item.isApplied = true;
        _storage.UpdatePrefs();
    }

    /// <summary>
    /// Per gear type in value order that has an equipped item: its best item (the earliest of the
    /// highest effect) when <paramref name="includeApplied"/> is true, or when it is not the equipped
    /// item and its effect is strictly higher. At most one item per type.
    /// </summary>
    public List<PlayerStuffData> GetBestStuffListPerTypes(bool includeApplied)
    {
        var result = new List<PlayerStuffData>();
        foreach (var type in Types)
        {
            var ofType = OfType(type);
            if (ofType.Count == 0)
                continue;
            var applied = GetAppliedStuffByType(ofType);
            var best = GetBestStuffByType(ofType)!;
            if (applied is not null && (includeApplied || (!ReferenceEquals(best, applied) && best.Effect > applied.Effect)))
                result.Add(best);
        }
        return result;
    }

    /// <summary>The first equipped item of <paramref name="list"/>, or null.</summary>
    public PlayerStuffData? GetAppliedStuffByType(IReadOnlyList<PlayerStuffData> list)
    {
        foreach (var item in list)
        {
            if (item.isApplied)
                return item;
        }
        return null;
    }

    /// <summary>The earliest item of <paramref name="list"/> with the highest effect, or null for an empty list.</summary>
    public PlayerStuffData? GetBestStuffByType(IReadOnlyList<PlayerStuffData> list)
    {
        PlayerStuffData? best = null;
        foreach (var item in list)
        {
            if (best is null || item.Effect > best.Effect)
                best = item;
        }
        return best;
    }

    /// <summary>Every equipped item, in list order.</summary>
    public List<PlayerStuffData> GetAllAppliedStuffList() => List.FindAll(item => item.isApplied);

    /// <summary>
    /// Takes out every item but the equipped ones and the strictly better best of each type, saves,
    /// raises <see cref="OnStuffChanged"/> (also when nothing went) and returns what went, in list order.
    /// </summary>
    public List<PlayerStuffData> RemoveTrash()
    {
        var keep = GetBestStuffListPerTypes(false);
        keep.AddRange(GetAllAppliedStuffList());
        var removed = List.FindAll(item => !keep.Contains(item));
        List.RemoveAll(item => !keep.Contains(item));
        _storage.UpdatePrefs();
        OnStuffChanged?.Invoke();
        return removed;
    }

    /// <summary>The highest level among items of <paramref name="type"/>; 1 when there are none.</summary>
    public int GetMaxLvl(PlayerStuffType type)
    {
        var ofType = OfType(type);
        return ofType.Count == 0 ? 1 : ofType.Max(item => item.levelNum);
    }

    /// <summary>Every item of <paramref name="type"/> takes <paramref name="newLvl"/>; saved, no event.</summary>
    public void SetLevel(PlayerStuffType type, int newLvl)
    {
        foreach (var item in OfType(type))
            item.levelNum = newLvl;
        _storage.UpdatePrefs();
    }

    /// <summary>Empties the inventory and saves; the any-item flag stays. No event.</summary>
    public void Clear()
    {
        List.Clear();
        _storage.UpdatePrefs();
    }

    /// <summary>Takes out every item that is not equipped and saves. No event.</summary>
    public void ClearIfLegacy()
    {
        List.RemoveAll(item => !item.isApplied);
        _storage.UpdatePrefs();
    }

    private List<PlayerStuffData> OfType(PlayerStuffType type) => List.FindAll(item => item.stuffType == type);

    private bool DropUnknownTypes()
    {
        var unknown = List.FindAll(item => !Enum.IsDefined(item.stuffType));
        if (unknown.Count == 0)
            return false;
        var key = PlayerKeys.PlayerStuffKey;
        var aside = DamagedValues.KeepAside(_store, key);
        foreach (var item in unknown)
        {
            _console.LogError(
                $"Stored record \"{key}\" is damaged: item {List.IndexOf(item)} is of gear type {(int)item.stuffType}, which the game does not have. " +
                $"It is taken out; the stored text is kept under \"{aside}\".");
        }
        List.RemoveAll(unknown.Contains);
        return true;
    }

    private bool MendEquipped()
    {
        var mended = false;
        foreach (var type in Types)
        {
            var ofType = OfType(type);
            var applied = ofType.FindAll(item => item.isApplied);
            if (ofType.Count == 0 || applied.Count == 1)
                continue;
            var keep = applied.Count == 0 ? ofType[0] : applied[0];
            foreach (var item in ofType)
                item.isApplied = ReferenceEquals(item, keep);
            _console.LogError(
                $"Stored record \"{PlayerKeys.PlayerStuffKey}\" held {applied.Count} equipped {type} items; item {List.IndexOf(keep)} is now the one equipped.");
            mended = true;
        }
        return mended;
    }
}
