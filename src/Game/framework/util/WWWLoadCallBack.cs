using Engine;

namespace Game;

/// <summary>The progress of a download, with the download itself.</summary>
public delegate void WWWLoadCallBack(LoadState loadState, WebDownload download);
