namespace LaneRush.Game.Platform.Ads;

/// <summary>The module's entry to the publisher's event log: Firebase gets the value, Facebook the name alone.</summary>
public static class TzAPI
{
    public static void SendFirsebaseEvent(string eventName, string param)
    {
        Debug.Log("SendFirsebaseEvent:" + eventName + ", " + param);
        PlatManager.CurrentPlat.SendFirebaseLog(eventName, param);
    }

    public static void sendFBEvent(string eventName)
    {
        Debug.Log("sendFBEvent:" + eventName);
        PlatManager.CurrentPlat.SendFacebookLog(eventName, "");
    }
}
