using SDL;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// The window's SDL renderer as everything that draws sees it. A renderer whose device was lost is made anew, and
/// whoever holds the slot draws with the new one from the next call on.
/// </summary>
internal sealed unsafe class RendererSlot(SDL_Renderer* renderer)
{
    public SDL_Renderer* Renderer { get; set; } = renderer;
}
