/*
 * Fetches a label's text from the localization table when enabled, when its key changes and when
 * the language changes.
 */
namespace Hoops.Engine.UI;

/// <summary>Keeps the label on its object showing the text of <see cref="Key"/> in the current language.</summary>
public sealed class UiLocalizedLabel : Core.Component
{
    private string _key = "";
    private LocalizationTable? _table;

    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            // Before enabling there is no table, so this does nothing and OnEnabled fills the
            // label later.
            Refresh();
        }
    }

    protected internal override void OnEnabled()
    {
        _table = UiSystem.Of(Runtime).Localization;
        _table.LanguageChanged += Refresh;
        Refresh();
    }

    protected internal override void OnDisabled()
    {
        if (_table != null) _table.LanguageChanged -= Refresh;
        _table = null;
    }

    private void Refresh()
    {
        // An empty key leaves the label's existing text untouched.
        if (_table == null || _key.Length == 0) return;
        var label = Get<UiLabel>();
        if (label != null) label.Text = _table.Get(_key);
    }
}
