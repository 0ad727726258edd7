namespace LaneRush.Game.Menus.Widgets;

/// <summary>
/// A drop-down list of values. Rows are built once from <see cref="options"/>; a localized box shows
/// each value's term (prefix + "_" + value) and translates the caption and rows again when the
/// language changes. Choosing the current row only closes the list; any other raises
/// <see cref="eventListener"/> with the value.
/// </summary>
public sealed class SelectBox : SelectBoxBase
{
    public const string ItemPath = "list/contents/item";

    public SelectBoxOption? currentOption { get; private set; }

    /// <summary>The values in list order; read once, when the rows are built.</summary>
    public List<string> options { get; set; } = new();

    /// <summary>Empty for plain values, else the prefix of the options' terms.</summary>
    public string localizationPrefix { get; set; } = "";

    /// <summary>The selected value (before the rows exist: the initial one).</summary>
    public string value { get; set; } = "";

    /// <summary>The row template, kept inactive.</summary>
    public GameObject? listItem { get; private set; }

    public List<SelectBoxOption> selectBoxOptions { get; } = new();

    public SelectBoxEvent eventListener { get; } = new();

    private bool localized => localizationPrefix.Length > 0;

    public override void Awake()
    {
        base.Awake();
        Init();
    }

    /// <summary>Builds the rows once; later calls do nothing.</summary>
    public void Init()
    {
        if (label is not null) return;
        findParts();
        listItem = transform.Find(ItemPath)?.gameObject;
        if (label is null || listItem is null || listContents is null) return;
        listItem.SetActive(false);
        foreach (var v in options)
        {
            var row = Object.Instantiate(listItem, listContents, false);
            row.name = "item_" + v;
            var option = row.GetComponent<SelectBoxOption>() ?? row.AddComponent<SelectBoxOption>();
            if (option.text is { } rowText)
            {
                if (localized)
                {
                    var binding = rowText.gameObject.AddComponent<LocalizedText>();
                    binding.term = term(v);
                    rowText.text = Localization.Get(term(v));
                }
                else rowText.text = v;
            }
            option.parentSelectBox = this;
            option.value = v;
            if (currentOption is null && string.Equals(v, value, StringComparison.Ordinal)) currentOption = option;
            row.SetActive(true);
            selectBoxOptions.Add(option);
        }
        if (localized)
        {
            // A localized caption is built from the current row's term: without one it would read a
            // term of nothing, so the box falls back to its first row and says so once.
            if (currentOption is null && selectBoxOptions.Count > 0)
            {
                Debug.LogWarning($"select box {name}: '{value}' is none of its options; showing '{selectBoxOptions[0].value}'");
                currentOption = selectBoxOptions[0];
                value = currentOption.value;
            }
            if (currentOption is not null)
            {
                var binding = label.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent<LocalizedText>();
                binding.term = term(currentOption.value);
            }
        }
        list?.SetActive(false);
    }

    private string term(string v) => localizationPrefix + "_" + v;

    /// <summary>Selects the first row with this value, as a click on it would; no such row: nothing.</summary>
    public void setValue(string newValue)
    {
        Init();
        foreach (var option in selectBoxOptions)
        {
            if (!string.Equals(option.value, newValue, StringComparison.Ordinal)) continue;
            optionSelected(option);
            return;
        }
    }

    public void optionSelected(SelectBoxOption selectedOption)
    {
        if (isOpen) close();
        if (currentOption is not null && string.Equals(currentOption.value, selectedOption.value, StringComparison.Ordinal)) return;
        value = selectedOption.value;
        if (label is not null)
        {
            if (localized)
            {
                var binding = label.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent<LocalizedText>();
                binding.term = selectedOption.text?.GetComponent<LocalizedText>()?.term ?? term(value);
                label.text = selectedOption.text?.text ?? label.text;
            }
            else label.text = value;
        }
        eventListener.Invoke(value);
        currentOption = selectedOption;
    }
}
