namespace Game;

/// <summary>One report of the hot update: its status and progress; each report is a copy of its own.</summary>
public struct HotUpdateStatusInfo
{
    private static HotUpdateStatusInfo s_info;

    public HotUpdateStatusEnum m_status;
    public LoadState m_loadState;
    public bool isFailed;

    public static HotUpdateStatusInfo GetUpdateInfo(HotUpdateStatusEnum status, float progress)
    {
        s_info.m_status = status;
        s_info.isFailed = status is HotUpdateStatusEnum.VersionFileDownLoadFail or HotUpdateStatusEnum.Md5FileDownLoadFail or HotUpdateStatusEnum.UpdateFail;
        s_info.m_loadState = new LoadState { progress = progress, isDone = progress == 1f };
        return s_info;
    }
}
