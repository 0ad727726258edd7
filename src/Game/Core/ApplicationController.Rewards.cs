using System.Globalization;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Core;

public sealed partial class ApplicationController
{
    public void questCompleted(Quest quest) => PGS.ShowStateChangedPopup(quest.questId ?? "");

    /// <summary>Plain key of the milestones already paid (the newest <see cref="ClaimedMilestonesKept"/>).</summary>
    public const string ClaimedMilestonesKey = "quest_claimed_milestones";
    public const int ClaimedMilestonesKept = 500;

    /// <summary>Pays a quest milestone's reward, once per milestone: the first reward key present decides.</summary>
    public void questClaimed(QuestMilestone milestone)
    {
        var payload = RewardPayload.Parse(milestone.rewardData, "Quest reward");
        if (payload is null) return;
        if (!ClaimMilestone(milestone.questMilestoneId)) return;
        var store = DataController.instance;
        if (payload.Has("coins"))
        {
            if (!payload.TryAmount("coins", RewardPayload.MaxCoins, out int n)) return;
            store.addCoins(n, CoinChangeType.QUEST);
            Debug.Log($"quest reward: {Text(n)} coins");
            ShowMessage(Localization.Get("congratulations"), Localization.Get("coinsaddedforquest").Replace("%1", Text(n), StringComparison.Ordinal));
        }
        else if (payload.Has("freeCar") && payload.Has("freeDuration"))
        {
            LendBike(payload, "quest");
        }
        else if (payload.Has("unlockCar"))
        {
            var car = payload.Bike("unlockCar", this);
            if (car is null) return;
            car.isPurchased = true;
            store.lastSelectedCarModel = car.model;
            Debug.Log("quest reward: bike " + car.model);
            ShowMessage(Localization.Get("congratulations"), Localization.Get("carwonwithquest"));
        }
        else if (payload.Has("ticket"))
        {
            if (!payload.TryAmount("ticket", RewardPayload.MaxTickets, out int n)) return;
            store.tickets = AddTickets(store.tickets, n);
            Debug.Log($"quest reward: {Text(n)} tickets");
            ShowMessage(Localization.Get("congratulations"), Localization.Get("ticketwonwithquest").Replace("%1", Text(n), StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Pays a push message's rewards: free tickets, free coins and a bike loan are independent, so
    /// one message may pay several; a value that cannot be paid ends the handling there.
    /// </summary>
    public void pushNotificationReceived(string jsonData)
    {
        Debug.Log("json: " + LogText.Outside(jsonData));
        var payload = RewardPayload.Parse(jsonData, "Push reward");
        if (payload is null) return;
        var store = DataController.instance;
        if (payload.Has("freeTicket"))
        {
            if (!payload.TryAmount("freeTicket", RewardPayload.MaxTickets, out int n)) return;
            store.tickets = AddTickets(store.tickets, n);
            Debug.Log($"push reward: {Text(n)} tickets");
            PopupController.display(Localization.Get("congratulations"), Localization.Get("pushfreeticket").Replace("%1", Text(n), StringComparison.Ordinal));
            PopupController.addButton(Localization.Get("no"), null, PopupButtonColor.GRAY);
            PopupController.addButton(Localization.Get("yes"), static () => MenuController.instance?.buttonBonusGameClicked(), PopupButtonColor.YELLOW);
        }
        if (payload.Has("freeCoin"))
        {
            if (!payload.TryAmount("freeCoin", RewardPayload.MaxCoins, out int n)) return;
            store.addCoins(n, CoinChangeType.PUSH);
            Debug.Log($"push reward: {Text(n)} coins");
            ShowMessage(Localization.Get("congratulations"), Localization.Get("coinsadded"));
        }
        if (payload.Has("freeCar") && payload.Has("freeDuration")) LendBike(payload, "push");
    }

    public void pushRegistrationComplete(string token)
    {
        DataController.instance.pushToken = token;
        syncedData.SyncWithWeb(SyncType.USER);
    }

    /// <summary>A loan of a catalogue bike for a number of seconds, announced in whole hours (halves to even).</summary>
    private void LendBike(RewardPayload payload, string source)
    {
        var car = payload.Bike("freeCar", this);
        if (car is null) return;
        if (!payload.TryAmount("freeDuration", RewardPayload.MaxLoanSeconds, out int seconds)) return;
        int now = (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        DataController.instance.setCarFreeUntil(car.model, seconds + now);
        int hours = (int)MathF.Round((float)seconds / 3600f);
        Debug.Log($"{source} reward: bike {car.model} for {Text(hours)} h");
        FreeCarPopupController.show(car.model, hours);
    }

    /// <summary>
    /// Marks a milestone paid; false (with a line) when it was paid before, under whatever message it
    /// came. A milestone without an id cannot be told apart and is paid as it comes.
    /// </summary>
    private static bool ClaimMilestone(string? id)
    {
        if (string.IsNullOrEmpty(id)) return true;
        var claimed = Json.TryDeserialize(PlayerPrefs.GetString(ClaimedMilestonesKey, "[]"), out List<string>? list) ? list! : new List<string>();
        if (claimed.Contains(id))
        {
            Debug.Log("quest reward: milestone " + LogText.Outside(id, 40) + " already claimed, ignored");
            return false;
        }
        claimed.Add(id);
        if (claimed.Count > ClaimedMilestonesKept) claimed.RemoveRange(0, claimed.Count - ClaimedMilestonesKept);
        PlayerPrefs.SetString(ClaimedMilestonesKey, Json.Serialize(claimed));
        return true;
    }

    private static void ShowMessage(string title, string message)
    {
        PopupController.display(title, message);
        PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
    }

    /// <summary>Tickets stop at the end of the int range, as coins do, instead of wrapping negative.</summary>
    private static int AddTickets(int tickets, int n) => (int)Math.Clamp((long)tickets + n, int.MinValue, int.MaxValue);

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
