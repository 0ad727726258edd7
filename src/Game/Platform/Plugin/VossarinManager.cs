using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Platform.Plugin;

/// <summary>
/// The receiver of the platform plug-in's messages: each message method takes one string and
/// re-raises it as a static event, parsing the string only when the event has listeners. The first
/// subscription creates the persistent receiver object "VossarinManager"; there is never a second.
/// On the desktop the messages come from the platform inbox (<see cref="PlatformInbox"/>).
/// <para>Adding and removing a listener swap the event's delegate with a compare-and-swap retried until
/// it holds, so subscription is safe from any thread; a raise calls the list it read once, so a
/// listener that leaves during the call still hears that message.</para>
/// </summary>
[Controller(Lifetime = ControllerLifetime.Persistent, Search = ControllerSearch.IncludeInactive)]
public sealed partial class VossarinManager : Controller<VossarinManager?>
{
    public const string ObjectName = "VossarinManager";

    static VossarinManager() => StaticState.Register(ResetEvents);

    private static void EnsureReceiver()
    {
        if (Object.IsAlive(Registered)) return;
        if (Object.IsAlive(instance)) return;
        try
        {
            var go = new GameObject(ObjectName);
            go.AddComponent<VossarinManager>();
        }
        catch (InvalidOperationException)
        {
            Debug.Log("This should not happen");
        }
    }

    private static void Add<TD>(ref TD? field, TD value) where TD : Delegate
    {
        var seen = Volatile.Read(ref field);
        while (true)
        {
            var next = (TD?)Delegate.Combine(seen, value);
            var found = Interlocked.CompareExchange(ref field, next, seen);
            if (ReferenceEquals(found, seen)) return;
            seen = found;
        }
    }

    private static void Remove<TD>(ref TD? field, TD value) where TD : Delegate
    {
        var seen = Volatile.Read(ref field);
        while (true)
        {
            var next = (TD?)Delegate.Remove(seen, value);
            var found = Interlocked.CompareExchange(ref field, next, seen);
            if (ReferenceEquals(found, seen)) return;
            seen = found;
        }
    }

    /// <summary>A record of the message's JSON; false for text that is not one (a bare null included).</summary>
    private static bool TryRecord<TR>(string? json, [NotNullWhen(true)] out TR? value) where TR : class
        => Json.TryDeserialize(json, out value) && value is not null;

    private static bool TryDecimal(string? text, out int value)
        => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    // A message that cannot be read raises nothing and changes nothing; the line says why.
    private static void Refused(string method, string reason) => Debug.Log($"VossarinManager.{method}: {reason}, nothing raised");
}
