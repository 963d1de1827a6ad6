using System;
using System.Collections.Generic;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>Passes the game's advert events to their handler.</summary>
public sealed class TrackingEventBridge : Behaviour
{
    [ThreadStatic]
    private static TrackingEventBridge? instance;

    private readonly Dictionary<TrackerEventType, Action> handlers = new();

    public static void triggerTrackingEvent(CorvaneTracker tracker)
    {
        if (Live.of(instance) is { } bridge && bridge.handlers.TryGetValue(tracker.type, out var handler))
        {
            handler();
        }
    }

    protected override void Awake()
    {
        instance = this;
        var watch = GameObject.AddComponent<WatchAdsTrackingEventHandler>();
        handlers[TrackerEventType.SEE_ADS_INTERSTITIAL] = () => watch.onTriggerTrackingEvent("i");
        handlers[TrackerEventType.SEE_ADS_REWARD] = () => watch.onTriggerTrackingEvent("r");
    }
}
