using Raylib_cs;

namespace Brumhall.Engine.Raylib;

public sealed partial class RaylibBackend
{
    /// <summary>Resolves the multisampled window picture into the frame's target (same size, same row order).</summary>
    void CopyScreenToTarget()
    {
        if (target.Id == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }
}
