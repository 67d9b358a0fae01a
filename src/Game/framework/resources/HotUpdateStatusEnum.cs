/*
 * Stages and outcomes of a hot update; HotUpdateStatusInfo.GetUpdateInfo sets isFailed for just
 * the three Fail values.
 */
namespace Game;

public enum HotUpdateStatusEnum
{
    NoUpdate = 0,
    NeedUpdateApplication = 1,
    VersionFileDownLoadFail = 2,
    Md5FileDownLoadFail = 3,
    UpdateFail = 4,
    UpdateSuccess = 5,
    DownLoadingVersionFile = 6,
    DownLoadingMd5File = 7,
    Updating = 8,
}
