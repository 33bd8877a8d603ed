namespace Hoops.Game.Options;

/// <summary>
/// Which input each slot answers to: one input per slot, never one input for two slots. Binding
/// an input another slot holds swaps the two, so the map stays whole.
/// </summary>
public sealed class BindingMap<TSlot, TInput>
    where TSlot : struct, Enum
    where TInput : struct, Enum
{
    private static readonly TSlot[] AllSlots = Enum.GetValues<TSlot>();

    private readonly TInput[] _defaults;
    private readonly TInput[] _inputs;

    public BindingMap(params TInput[] defaults)
    {
        if (defaults.Length != AllSlots.Length) throw new ArgumentException($"{AllSlots.Length} defaults are needed, one per slot");
        _defaults = defaults;
        _inputs = (TInput[])defaults.Clone();
    }

    /// <summary>Raised after any change of the map.</summary>
    public event Action? Changed;

    public static IReadOnlyList<TSlot> Slots => AllSlots;

    public TInput this[TSlot slot] => _inputs[Index(slot)];

    public TInput Default(TSlot slot) => _defaults[Index(slot)];

    /// <summary>The slot holding <paramref name="input"/>, if any.</summary>
    public TSlot? SlotOf(TInput input)
    {
        for (int i = 0; i < _inputs.Length; i++)
            if (EqualityComparer<TInput>.Default.Equals(_inputs[i], input)) return AllSlots[i];
        return null;
    }

    /// <summary>Gives <paramref name="slot"/> the input; a slot that held it takes the old one in exchange.</summary>
    public void Bind(TSlot slot, TInput input)
    {
        int i = Index(slot);
        if (SlotOf(input) is { } holder) _inputs[Index(holder)] = _inputs[i];
        _inputs[i] = input;
        Changed?.Invoke();
    }

    public void RestoreDefaults()
    {
        _defaults.CopyTo(_inputs, 0);
        Changed?.Invoke();
    }

    /// <summary>Takes a whole map at once (a stored one); false, changing nothing, when two slots share an input.</summary>
    public bool TrySetAll(IReadOnlyList<TInput> inputs)
    {
        if (inputs.Count != _inputs.Length || inputs.Distinct().Count() != inputs.Count) return false;
        for (int i = 0; i < _inputs.Length; i++) _inputs[i] = inputs[i];
        Changed?.Invoke();
        return true;
    }

    // No boxing: the match reads the map every frame.
    private static int Index(TSlot slot)
    {
        int i = Array.IndexOf(AllSlots, slot);
        return i >= 0 ? i : throw new ArgumentOutOfRangeException(nameof(slot), slot, "not a slot of this map");
    }
}
