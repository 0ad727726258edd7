/*
 * Checks that a text bound to a term shows the right translation as terms, languages and active
 * states change. Setting the term fills the label at once, and a change of language updates the
 * bound labels without a host step. The table is loaded first because the bindings look their
 * terms up in it.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class LocalizedTextTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Bound_texts_read_their_term_again_when_the_language_changes()
    {
        // Each term lists its translations in the order of the languages array.
        Localization.LoadTable("""{"languages":["English","Chinese"],"terms":{"go":["GO","出发"],"coins":["Coins: %1","金币：%1"]}}""");
        var canvas = UiBuilder.Canvas("Canvas");
        var label = UiBuilder.Label(canvas.transform, "Go", "", Vector2.zero, new Vector2(200f, 40f));
        var binding = label.gameObject.AddComponent<LocalizedText>();
        binding.term = "go";
        Assert.Equal("GO", label.text);

        var coins = UiBuilder.Label(canvas.transform, "Coins", "", Vector2.zero, new Vector2(200f, 40f));
        var coinBinding = coins.gameObject.AddComponent<LocalizedText>();
        // The function runs on the string that was looked up, so the number is filled in again
        // after each change of language.
        coinBinding.format = s => s.Replace("%1", "250");
        coinBinding.term = "coins";
        Assert.Equal("Coins: 250", coins.text);

        var hidden = UiBuilder.Label(canvas.transform, "Hidden", "", Vector2.zero, new Vector2(200f, 40f));
        hidden.gameObject.AddComponent<LocalizedText>().term = "go";
        // Hidden only after the binding has written GO, so the old text can be seen to stay.
        hidden.gameObject.SetActive(false);

        Localization.CurrentLanguage = "Chinese";
        Assert.Equal("出发", label.text);
        Assert.Equal("金币：250", coins.text);
        Assert.Equal("GO", hidden.text); // not listening while inactive
        hidden.gameObject.SetActive(true);
        Assert.Equal("出发", hidden.text); // brought up to date when shown again

        Object.DestroyImmediate(label.gameObject);
        Localization.CurrentLanguage = "English"; // a destroyed binding is no longer called
        // The remaining binding still updates after the destroyed one is gone.
        Assert.Equal("Coins: 250", coins.text);
    }
}
