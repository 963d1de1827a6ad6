/*
 * Runs the start-up requests in order and reports each step through setState. Without a stored
 * user id it sends the install request, whose success leads on to the access request; with one it
 * goes straight to access. The outcome goes to crossPromotion.onPromotionDataLoad, with false when
 * a request failed. The install referrer waits on the side until both it and the new user id have
 * arrived.
 */
using System;
using RamArena.Engine;

namespace RamArena.Game.CrossPromo;

/// <summary>The session of one run: install when there is no user id yet, then access, then the promotion load.</summary>
public sealed class SessionLifeCycle : Behaviour
{
    /// <summary>
    /// One instance per thread, so hosts running on separate threads do not see each other's
    /// session.
    /// </summary>
    [ThreadStatic]
    private static SessionLifeCycle? instance;

    public CrossPromotion? crossPromotion;
    public UUIDLoader? uuidLoader;
    public AccessDataLoader? accessDataLoader;
    public ReferrerRequester? referrerRequester;
    public SessionStatus state = SessionStatus.INIT;
    public Action<SessionStatus>? onStateChange;
    public bool isGotUUID;
    public bool isGotReferrer;
    public bool isStarted;

    public static SessionLifeCycle? Current => Live.of(instance);

    /// <summary>Starts the session, once a run.</summary>
    public static void initializeCrossPromotionSession() => Current?.initalizeSessionLifeCycle();

    public void initalizeSessionLifeCycle()
    {
        if (!Config.didCrossPromotionIDSet() || isStarted)
        {
            return;
        }

        // Nothing in this class clears it, so a failed session is not tried again in the same run.
        isStarted = true;
        setState(SessionStatus.INIT);
        if (UUIDLoader.hasUUID())
        {
            UUIDLoader.uuid = PlayerPrefs.GetString(UUIDLoader.PREF_UUID);
            onSendAccess();
            return;
        }

        if (uuidLoader != null)
        {
            // The handler is set before send, so that no answer can come ahead of it.
            uuidLoader.onGETResponse = onReceiveUUID;
            uuidLoader.send();
        }
    }

    public void onReceiveUUID(bool ok)
    {
        if (!ok)
        {
            setState(SessionStatus.UUID_FAIL);
            crossPromotion?.onPromotionDataLoad(false);
            return;
        }

        setState(SessionStatus.UUID_SUCCESS);
        isGotUUID = true;
        onSendAccess();
        trySendReferrer();
    }

    public void onSendAccess()
    {
        if (accessDataLoader != null)
        {
            accessDataLoader.onGETResponse = onReceiveAccess;
            accessDataLoader.send();
        }
    }

    public void onReceiveAccess(bool ok)
    {
        setState(ok ? SessionStatus.ACCESS_SUCCESS : SessionStatus.ACCESS_FAIL);
        crossPromotion?.onPromotionDataLoad(ok);
    }

    public void onGetReferrer()
    {
        isGotReferrer = true;
        trySendReferrer();
    }

    public void trySendReferrer()
    {
        // The two may arrive in either order, and the later one triggers the send. isGotUUID is
        // set here only by an install answer, so a run with a stored id sends no referrer.
        if (isGotUUID && isGotReferrer)
        {
            referrerRequester?.send();
        }
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (referrerRequester != null)
        {
            referrerRequester.onMessageReceive = onGetReferrer;
        }
    }

    private void setState(SessionStatus status)
    {
        state = status;
        onStateChange?.Invoke(status);
    }
}
