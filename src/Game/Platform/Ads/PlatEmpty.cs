namespace LaneRush.Game.Platform.Ads;

/// <summary>The bridge of the editor: every call does nothing and no channel is served.</summary>
public sealed class PlatEmpty : IPlat
{
    public override bool HasAdType(string platName, AdType type) => false;

    public override void ShowAd(int position, AdType type, AdDetail item) { }

    public override void GetAdConfig(Action<string> callback) { }

    public override void LoadAd(AdType poolType, List<AdDetail> items) { }

    public override void setEventObjName(string name) { }

    public override void SendFirebaseLog(string category, string action) { }

    public override void SendFacebookLog(string eventName, string data) { }

    public override void log(string message) { }
}
