using LaneRush.Game.Core;
using LaneRush.Game.Garage;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The case-opening screen alone (its check scene), with the store and the hub as the game makes them.</summary>
internal static class MiniGameHost
{
    public static GameHost Open(Action<DataController>? arrange = null, GameHost? onHost = null)
    {
        var host = onHost ?? new GameHost();
        GameSetup.StartServices();
        host.Step();
        arrange?.Invoke(DataController.instance);
        host.LoadScene(CasePreviewScene.SceneName);
        host.Step();
        return host;
    }

    public static MiniGameController MiniGame => MiniGameController.instance!;

    public const string Cases = "CaseCanvas/MiniGame/container/cases/";

    /// <summary>A prize table with one prize that always wins.</summary>
    public static MiniGamePieceData[] Only(MiniGamePieceType type, int amount) =>
        [new MiniGamePieceData { type = type, amount = amount, realCount = 1 }];

    /// <summary>Steps until the case has closed (a bike card is closed with its close icon).</summary>
    public static void UntilIdle(GameHost host)
    {
        Assert.True(host.StepUntil(() =>
        {
            if (MiniGame.winningPiece is { presented: true, iconClose: { } close } && close.gameObject.activeInHierarchy) host.ClickButton(close.gameObject);
            return !MiniGameController.isBusy;
        }, 60 * 40), "the case never closed");
    }

    /// <summary>The plain keys' free cases.</summary>
    public static int Held(string key) => PlayerPrefs.GetInt(key);
}
