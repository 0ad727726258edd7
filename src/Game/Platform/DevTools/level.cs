using System.Text;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Platform.DevTools;

/// <summary>
/// The games-service developer screen: gifts, wishes and saved games by hand. With no games service
/// registered the gift list stays empty and the buttons have no visible effect; each press is logged.
/// </summary>
// The screen's component keeps its authored name, lower case as it is.
#pragma warning disable CS8981
public sealed class level : Behaviour
#pragma warning restore CS8981
{
    private const string SamplePayload = "sample-gift";
    private const string SampleDescription = "A gift from the developer screen";

    public List<GiftRequest>? gifts;
    public string data = "";
    public string filename = "save1";
    public Texture2D testImage = new(16, 16);

    /// <summary>Builds the gift buttons again when the list changes (the scene sets it).</summary>
    public Action<level>? giftsChanged;

    public override void Start() => SetGifts(PGS.GetLaunchGifts());

    public override void OnEnable()
    {
        VossarinManager.giftsLoadedEvent += giftsLoaded;
        VossarinManager.requestReceivedEvent += requestReceived;
        VossarinManager.snapshotListUserRequestedNewSnapshotEvent += snapshotListUserRequestedNewSnapshot;
        VossarinManager.snapshotListUserSelectedSnapshotEvent += snapshotListUserSelectedSnapshot;
        VossarinManager.loadSnapshotSucceededEvent += loadSnapshotSucceeded;
    }

    public override void OnDisable()
    {
        VossarinManager.giftsLoadedEvent -= giftsLoaded;
        VossarinManager.requestReceivedEvent -= requestReceived;
        VossarinManager.snapshotListUserRequestedNewSnapshotEvent -= snapshotListUserRequestedNewSnapshot;
        VossarinManager.snapshotListUserSelectedSnapshotEvent -= snapshotListUserSelectedSnapshot;
        VossarinManager.loadSnapshotSucceededEvent -= loadSnapshotSucceeded;
    }

    private void giftsLoaded(List<GiftRequest> requests) => SetGifts(requests);

    private void requestReceived() => PGS.LoadGifts();

    private void snapshotListUserRequestedNewSnapshot()
        => PGS.SaveSnapshot(filename, true, Encoding.Unicode.GetBytes(data), "Saved from the developer screen");

    private void snapshotListUserSelectedSnapshot(SnapshotMetadata metadata) => PGS.LoadSnapshot(metadata.Name ?? "");

    // A saved game's bytes are UTF-16 code units, low byte first; an odd last byte is dropped.
    private void loadSnapshotSucceeded(Snapshot snapshot)
        => data = snapshot.Data is { } bytes ? Encoding.Unicode.GetString(bytes, 0, bytes.Length / 2 * 2) : "";

    public void Press(string button)
    {
        Debug.Log("dev-gifts: " + button);
        switch (button)
        {
            case "SEND": PGS.SendGift(SamplePayload, SampleDescription, testImage); break;
            case "WISH": PGS.SendWish(SamplePayload, SampleDescription, testImage); break;
            case "CLEAR": SetGifts(null); break;
            case "LOAD": PGS.LoadGifts(); break;
        }
    }

    public void PressGift(GiftRequest gift)
    {
        Debug.Log("dev-gifts: gift " + gift.ID);
        PGS.HandleGift(gift.ID ?? "", true);
    }

    /// <summary>A gift button's caption: its fields joined by single blanks.</summary>
    public static string Caption(GiftRequest g) => string.Join(' ', g.ID, g.PayLoad, g.Type.ToString(), g.SenderName, g.SenderIconURI);

    private void SetGifts(List<GiftRequest>? list)
    {
        gifts = list;
        giftsChanged?.Invoke(this);
    }
}
