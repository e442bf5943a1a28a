namespace WexelSDK.DataModels;

/// <summary>One stretch in focus. Its envelope is filled when it begins, and it is sent when it ends.</summary>
public sealed class SessionData : BaseData
{
    public long start_time;
    public long end_time;
    public double duration;

    public static SessionData CreateSessionData()
    {
        var session = new SessionData { start_time = Utilities.Timestamp() };
        session.CreateBaseData(session.start_time);
        session.session_num = WexelBase.SessionNumber;
        return session;
    }

    public long GetSessionID() => start_time;

    public void AssignEndTimeAndDuration(long endTime)
    {
        end_time = endTime;
        duration = Utilities.ToTenths((endTime - start_time) * 0.001f);
    }
}
