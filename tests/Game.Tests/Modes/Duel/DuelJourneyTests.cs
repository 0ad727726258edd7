/*
 * Plays one duel from the map to the results with clicks on the real controls, where the other
 * duel tests write the match by hand. Find starts a search, and its match leads through the
 * loading scene into the race. Statics on MultiplayerConnection and ApplicationController carry
 * the match and the two bike pictures from scene to scene.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using static LaneRush.Game.Tests.Menus.Map.MapSceneHost;

namespace LaneRush.Game.Tests.Modes.Duel;

/// <summary>A duel as a player reaches it: Find on the map's room, the loading scene, the ride, the race-end list and the results.</summary>
public sealed class DuelJourneyTests
{
    [Fact]
    public void Find_on_the_village_room_leads_through_loading_to_a_duel_its_race_end_list_with_both_bikes_and_its_results()
    {
        var (host, map) = Open(static s => s.level = 7f);
        using var _ = host;
        Tap(map.onlineToggle!);
        host.ClickControl(map.findButtonGO!);
        // The race logs this line when it sets up the duel, so it shows that the search and the
        // loading are both behind.
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message.StartsWith("duel: ", StringComparison.Ordinal)), 60 * 30), "Find never led to a duel");
        Assert.True(host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the duel's countdown never ended");
        // The loading scene drew both bikes; the race keeps those pictures.
        var (mine, theirs) = (ApplicationController.playerCarPhoto, MultiplayerConnection.OpponentCarPicture);
        Assert.NotNull(mine);
        Assert.NotNull(theirs);
        var hud = MultiPlayerUIController.instance!;
        Assert.Equal(Localization.Get("multiplayer"), hud.titleLabel!.text);
        Assert.Equal(MultiplayerConnection.GameData!.Opponent!.Name, GetChild.Text(hud.racerCursors[1].listRect!.gameObject, "name")!.text);

        host.StepSeconds(1f);
        var player = GameController.carController!;
        // Moves the player 1 m past the line by its counted distance, which is totalDistance plus
        // z.
        player.totalDistance = hud.totalRaceDistance * 1000f + 1f - player.transform.position.z;
        Assert.True(host.StepUntil(static () => MultiPlayerUIController.isOpen, 60), "the race-end list never opened");
        // The same texture objects as before the ride, so a picture drawn anew for the list would
        // fail.
        Assert.Same(mine, hud.raceResults[0].car!.texture);
        Assert.Same(theirs, hud.raceResults[1].car!.texture);
        host.StepSeconds(1f);
        host.ClickControl(GetChild.Object(hud.raceEndContainer!, "continue")!);
        Assert.True(host.StepUntil(static () => GameOverController.isOpen, 60 * 3), "Continue did not open the results");
        Assert.Equal(Localization.Get("youwin"), GameOverController.instance!.title!.text);
        Assert.False(MultiPlayerUIController.isOpen);
        Assert.Empty(host.Errors);
    }
}
