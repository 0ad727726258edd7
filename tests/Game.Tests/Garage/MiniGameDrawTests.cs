/*
 * Exercises the case opening from weighted draw to paid prize, with each test running on a host
 * from Open(), which loads the check scene and makes the shared MiniGame available. choosePiece
 * turns a prize table into a tile of a strip, stopPosition turns that tile into a travel distance,
 * and stripX turns progress from 0 to 1 into the strip's position. The geometry tests set startPos
 * and finalPos by hand in that order, while the whole-spin test lets openCase drive them. The last
 * test is separate and checks which bike getNextLockedCar picks for a given set of owned ones.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Garage;
using static LaneRush.Game.Tests.Garage.MiniGameHost;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The draw, the stop on the drawn tile and the next bike a bike prize grants.</summary>
public sealed class MiniGameDrawTests
{
    public static TheoryData<bool> Kinds => new() { false, true };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Ten_thousand_draws_follow_the_weights_within_two_percent(bool premium)
    {
        using var host = Open();
        var table = premium ? MiniGame.premiumPieceDatas : MiniGame.standartPieceDatas;
        var strip = premium ? MiniGame.premiumPieces! : MiniGame.standartPieces!;
        // One strip is left active, the one whose table is drawn from; the parent check in the
        // loop then holds each drawn tile to that strip.
        MiniGame.standartPieces!.gameObject.SetActive(!premium);
        MiniGame.premiumPieces!.gameObject.SetActive(premium);
        var wins = new Dictionary<(MiniGamePieceType, int), int>();
        const int draws = 10_000;
        for (int i = 0; i < draws; i++)
        {
            var tile = MiniGame.choosePiece(table)!;
            Assert.Same(strip, tile.transform.parent);
            var key = (tile.data.type, tile.data.amount);
            wins[key] = wins.GetValueOrDefault(key) + 1;
        }
        // An entry's chance is its realCount over this sum, so the sum has to match
        // CaseTables.Odds for the weights to read as shares of it.
        int total = table.Sum(static e => e.realCount);
        Assert.Equal(CaseTables.Odds, total);
        foreach (var entry in table)
        {
            double expected = (double)entry.realCount / total;
            double seen = (double)wins.GetValueOrDefault((entry.type, entry.amount)) / draws;
            // The tolerance is in absolute points: a prize of weight 10% may be seen in 8% to 12%
            // of the draws. With 10,000 draws the standard deviation is at most 0.5 points, so 2
            // points leaves wide room for chance.
            Assert.True(Math.Abs(seen - expected) <= 0.02, $"{entry.type} {entry.amount}: drawn {seen:P1}, weight {expected:P1}");
        }
        // A prize of weight 2% or less would pass the tolerance with no wins at all, so this also
        // requires each table entry to have come up at least once. Two entries with the same type
        // and amount would share a key and fail here.
        Assert.Equal(table.Length, wins.Count);
    }

    [Fact]
    public void A_prize_of_weight_0_never_wins_and_a_table_of_weights_0_draws_nothing()
    {
        using var host = Open();
        MiniGamePieceData[] table =
        [
            new() { type = MiniGamePieceType.COIN, amount = 500, realCount = 0 },
            new() { type = MiniGamePieceType.COIN, amount = 1000, realCount = 3 },
            new() { type = MiniGamePieceType.CAR, realCount = 0 },
        ];
        for (int i = 0; i < 2000; i++) Assert.Equal(1000, MiniGame.choosePiece(table)!.data.amount);

        // The entries are changed in place, so the same array now has a total weight of 0 and can
        // be handed to the controller below.
        foreach (var e in table) e.realCount = 0;
        Assert.Null(MiniGame.choosePiece(table));
        // A case with nothing to draw does not start and spends nothing.
        MiniGame.standartPieceDatas = table;
        int tickets = DataController.instance.tickets;
        // The callback is what takes the ticket, so an unchanged ticket count shows that a refused
        // case did not run it.
        Assert.False(MiniGame.openCase(premium: false, () => DataController.instance.tickets -= 1));
        Assert.Equal(tickets, DataController.instance.tickets);
        Assert.False(MiniGameController.isBusy);
        Assert.Null(MiniGamePending.Read());
    }

    [Fact]
    public void The_stop_covers_three_whole_periods_of_2760_and_ends_at_minus_the_stop_modulo_the_period()
    {
        using var host = Open();
        // The period is 12 slots of 230, which is 2760; the tile at child index 4 therefore starts
        // at 4 × 230 = 920.
        Assert.Equal(2760f, MiniGame.totalLength);
        var tile = MiniGame.standartPieces!.GetChild(4).GetComponent<MiniGamePiece>()!;
        Assert.Equal(4 * 230f, tile.slotX);
        float stop = MiniGame.stopPosition(tile, 0f);
        // The last term is three periods, 3 × 2760 = 8280, giving 9280 in total. Since 9280 modulo
        // 2760 is 1000, the strip ends at -1000.
        Assert.Equal(920f + 80f + 8280f, stop);
        MiniGame.startPos = 0f;
        MiniGame.finalPos = stop;
        Assert.Equal(-(stop % 2760f), MiniGame.stripX(1f));
        Assert.Equal(0f, MiniGame.stripX(0f));
    }

    /// <summary>Both ends of the offset and a thousand drawn spins, from where the last one left the strip.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_thousand_spins_stop_with_the_drawn_tile_under_the_pointer(bool premium)
    {
        using var host = Open();
        var table = premium ? MiniGame.premiumPieceDatas : MiniGame.standartPieceDatas;
        var strip = premium ? MiniGame.premiumPieces! : MiniGame.standartPieces!;
        MiniGame.standartPieces!.gameObject.SetActive(!premium);
        MiniGame.premiumPieces!.gameObject.SetActive(premium);
        MiniGame.currentPieces = strip;
        for (int i = 0; i < 1000; i++)
        {
            var drawn = MiniGame.choosePiece(table)!;
            // The first two spins pin the ends of the offset range, which random draws would
            // hardly hit exactly; the rest are spread between them.
            float offset = i switch { 0 => -94f, 1 => 120f, _ => Random.Range(-94f, 120f) };
            // Spins 0, 3, 6 and so on start from zero, the others from where the previous spin
            // left the strip, so the stop must hold for a start that is not zero.
            MiniGame.startPos = i % 3 == 0 ? 0f : strip.anchoredPosition.x;
            MiniGame.finalPos = MiniGame.stopPosition(drawn, offset);
            strip.anchoredPosition = new Vector2(MiniGame.stripX(1f), 0f);
            // Tiles are placed again after the strip has moved and before pieceAt looks for the
            // one under the pointer.
            MiniGame.placeTiles();
            Assert.Same(drawn, MiniGame.pieceAt(MiniGameController.PointerX));
        }
    }

    [Fact]
    public void A_whole_spin_takes_11_to_14_seconds_and_pays_the_tile_the_pointer_stops_on()
    {
        using var host = Open();
        for (int spin = 0; spin < 3; spin++)
        {
            Assert.True(MiniGame.openCase(premium: spin == 1, null));
            var drawn = MiniGame.winningPiece!;
            // hasStartedSpinning is above zero while the strip turns and back at zero when it
            // stops, so this wait and the next one bracket the spin. The 0.05 second tolerance
            // absorbs the steps at both ends.
            Assert.True(host.StepUntil(() => MiniGameController.isSpining && MiniGame.hasStartedSpinning > 0f, 60));
            Assert.InRange(MiniGame.totalSpinDuration, 11f, 14f);
            float start = Time.time;
            Assert.True(host.StepUntil(() => MiniGame.hasStartedSpinning == 0f, 60 * 15));
            Assert.InRange(Time.time - start, MiniGame.totalSpinDuration - 0.05f, MiniGame.totalSpinDuration + 0.05f);
            Assert.Same(drawn, MiniGameController.activePiece);
            // The case has to close before the loop opens another one.
            UntilIdle(host);
            // The closing brings the strip back to its zero position.
            Assert.Equal(0f, MiniGame.currentPieces!.anchoredPosition.x, 0.01f);
        }
        Assert.Equal(3, host.Context.LogEntries.Count(static e => e.Message.StartsWith("mini-game: paid ", StringComparison.Ordinal)));
        Assert.Empty(host.Errors);
    }

    /// <summary>Bike indexes owned → the index granted (-1: the catalogue's last bike).</summary>
    public static TheoryData<int[], string, int> NextBikes => new()
    {
        { [], "", -1 },
        { [0], "", 1 },
        { [0, 3, 12], "", 13 },
        { [12], "", 13 },
        { [23], "", 24 },
        { [25], "", 0 },
        { [0, 1, 2, 25], "", 3 },
        { [], "all", -1 },
    };

    /// <summary>
    /// The search starts after the highest owned index and wraps from 25 to 0. Owning 0, 3 and 12
    /// gives 13, although 1 is still locked; owning 0, 1, 2 and 25 wraps to 0 and skips the owned
    /// bikes to reach 3. With no bike or the whole catalogue owned, the last bike is returned.
    /// </summary>
    [Theory]
    [MemberData(nameof(NextBikes))]
    public void The_next_locked_bike_follows_the_highest_owned_of_the_first_26(int[] owned, string all, int expected)
    {
        using var host = Open();
        var cars = ApplicationController.instance!.cars;
        Assert.True(cars.Count >= CaseTables.MinBikes);
        var store = DataController.instance;
        // Ownership is first set the same for the whole catalogue, so bikes the store starts with
        // cannot shift the result.
        foreach (var car in cars) store.setCarPurchased(car.model, all == "all");
        foreach (int i in owned) store.setCarPurchased(cars[i].model, true);
        Assert.Same(cars[expected < 0 ? cars.Count - 1 : expected], MiniGameController.getNextLockedCar());
    }
}
