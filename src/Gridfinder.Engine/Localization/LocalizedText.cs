using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.UI;

namespace Gridfinder.Engine.Localization;

/// <summary>Shows the text of <see cref="key"/> in the current language on the label of its object, and follows changes.</summary>
/// <remarks>
/// Arguments fill the text's {0}, {1} ... ("Level {0}"); they are kept as invariant strings, so a copy made with
/// Instantiate keeps them.
/// </remarks>
public sealed class LocalizedText : Behaviour
{
    [SerializeField] private string _key = "";
    [SerializeField] private string[] _arguments = [];
    private Text? _label;
    private bool _reportedMissingLabel;

    public string key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            Apply();
        }
    }

    public IReadOnlyList<string> arguments => _arguments;

    public void SetArguments(params object?[] values)
    {
        _arguments = values.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "").ToArray();
        Apply();
    }

    protected internal override void Awake() => _label = GetComponent<Text>();

    protected internal override void OnEnable()
    {
        Localizer.languageChanged += OnLanguageChanged;
        Apply();
    }

    protected internal override void OnDisable() => Localizer.languageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(Language language) => Apply();

    private void Apply()
    {
        if (!isActiveAndEnabled || _key.Length == 0)
        {
            return;
        }
        _label ??= GetComponent<Text>();
        if (_label is null)
        {
            if (!_reportedMissingLabel)
            {
                _reportedMissingLabel = true;
                Debug.LogError($"[{nameof(LocalizedText)}] {gameObject.name} has no Text to show '{_key}'");
            }
            return;
        }
        _label.text = _arguments.Length == 0 ? Localizer.Get(_key) : Localizer.Format(_key, _arguments);
    }
}
