using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Menus;

/// <summary>
/// The profile's country drop-down: the chosen country's flag and name, and a list of every country
/// of the catalogue that scrolls inside its "mask". The rows are made the first time the box is
/// enabled and translated again each later time. Unlike the general select box it reports every
/// choice, the same country again included.
/// </summary>
public sealed class CountrySelectBox : SelectBoxBase
{
    public const string MaskedContentsPath = "list/mask/contents", ItemPath = MaskedContentsPath + "/item";

    /// <summary>Raised with the code of each country the player chooses.</summary>
    public sealed class CountrySelectBoxEvent : UIEvent<string>
    {
    }

    /// <summary>The selected country's code; before the rows exist, the one to start on.</summary>
    public string value { get; set; } = "";

    public CountrySelectBoxOption? currentOption { get; private set; }

    public Image? flag { get; private set; }

    /// <summary>The row template, kept inactive.</summary>
    public GameObject? listItem { get; private set; }

    public List<CountrySelectBoxOption> selectBoxOptions { get; } = new();

    public CountrySelectBoxEvent eventListener { get; } = new();

    private static CountryData[] countries => ApplicationController.instance?.countries ?? [];

    public override void OnEnable()
    {
        base.OnEnable();
        Init();
    }

    /// <summary>Builds the rows at the first call; each later call translates them again.</summary>
    public void Init()
    {
        if (label is null)
        {
            findParts();
            listContents = transform.Find(MaskedContentsPath) as RectTransform;
            flag = transform.Find("flag")?.GetComponent<Image>();
            listItem = transform.Find(ItemPath)?.gameObject;
            if (label is null || listItem is null || listContents is null) return;
            listItem.SetActive(false);
            foreach (var country in countries)
            {
                var row = Object.Instantiate(listItem, listContents, false);
                row.name = "item_" + country.code;
                if (row.transform.Find("label")?.GetComponent<Text>() is { } text) text.text = Localization.Get(country.code);
                if (row.transform.Find("flag")?.GetComponent<Image>() is { } rowFlag) rowFlag.sprite = country.flag;
                var option = row.GetComponent<CountrySelectBoxOption>() ?? row.AddComponent<CountrySelectBoxOption>();
                option.parentSelectBox = this;
                option.value = country.code;
                if (string.Equals(country.code, value, StringComparison.Ordinal)) currentOption = option;
                row.SetActive(true);
                selectBoxOptions.Add(option);
            }
            list?.SetActive(false);
            return;
        }
        foreach (var option in selectBoxOptions)
        {
            if (option.transform.Find("label")?.GetComponent<Text>() is { } text) text.text = Localization.Get(option.value);
            if (string.Equals(option.value, value, StringComparison.Ordinal)) currentOption = option;
        }
        setValue(value);
    }

    /// <summary>Selects the row of that code, as a click on it would; a code no row has changes nothing.</summary>
    public void setValue(string code)
    {
        foreach (var option in selectBoxOptions)
        {
            if (!string.Equals(option.value, code, StringComparison.Ordinal)) continue;
            optionSelected(option);
            return;
        }
    }

    public void optionSelected(CountrySelectBoxOption option)
    {
        if (isOpen) close();
        value = option.value;
        if (label is not null) label.text = Localization.Get(value);
        if (flag is not null)
        {
            flag.sprite = getCountryDataFromCode(value)?.flag;
            flag.enabled = flag.sprite is not null;
        }
        eventListener.Invoke(value);
        currentOption = option;
    }

    public static CountryData? getCountryDataFromCode(string code)
        => Array.Find(countries, c => string.Equals(c.code, code, StringComparison.Ordinal));
}
