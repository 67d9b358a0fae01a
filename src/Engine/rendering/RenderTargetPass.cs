namespace Engine;

/// <summary>One camera's world drawn into its render texture, replayed by the backend before the frame that shows it.</summary>
public readonly record struct RenderTargetPass(RenderTexture target, DrawList list, float depth);
