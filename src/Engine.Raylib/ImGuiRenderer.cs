using System.Numerics;
using ImGuiNET;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Our own raylib backend for ImGui: one ImGui context with its font atlas as a raylib texture, frames begun
/// with the window's size, and the draw lists drawn as textured triangles through rlgl, each command clipped
/// by the scissor. Only one instance may live at a time (ImGui's current context is process-wide).
/// </summary>
internal sealed unsafe class ImGuiRenderer : IDisposable
{
    private readonly IntPtr _context;
    private Texture2D _fontTexture;
    private bool _isFrameOpen;
    private bool _hasDrawData;
    private bool _disposed;

    public ImGuiRenderer()
    {
        _context = ImGui.CreateContext();
        ImGui.SetCurrentContext(_context);
        var io = ImGui.GetIO();
        // No settings file: the panel opens the same way every run.
        io.NativePtr->IniFilename = null;
        io.ConfigFlags |= ImGuiConfigFlags.NavEnableKeyboard;
        io.BackendFlags |= ImGuiBackendFlags.RendererHasVtxOffset;
        io.Fonts.AddFontDefault();
        LoadFontTexture(io);
        ImGui.StyleColorsDark();
    }

    public ImGuiIOPtr Io => ImGui.GetIO();

    /// <summary>Starts a frame of <paramref name="deltaSeconds"/> over the window's current size.</summary>
    public void BeginFrame(float deltaSeconds)
    {
        var io = ImGui.GetIO();
        io.DisplaySize = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        io.DeltaTime = deltaSeconds > 0f ? deltaSeconds : 1f / 60f;
        ImGui.NewFrame();
        _isFrameOpen = true;
    }

    /// <summary>Draws the last frame's lists; a frame still open is ended first. Also draws again for a screenshot.</summary>
    public void Draw()
    {
        if (_isFrameOpen)
        {
            ImGui.Render();
            _isFrameOpen = false;
            _hasDrawData = true;
        }
        if (_hasDrawData) DrawLists(ImGui.GetDrawData());
    }

    /// <summary>Forgets the last frame: nothing is drawn until the next one.</summary>
    public void Clear()
    {
        if (_isFrameOpen) ImGui.EndFrame();
        _isFrameOpen = false;
        _hasDrawData = false;
    }

    private void LoadFontTexture(ImGuiIOPtr io)
    {
        io.Fonts.GetTexDataAsRGBA32(out IntPtr pixels, out var width, out var height, out _);
        var image = new Image
        {
            Data = (void*)pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        _fontTexture = Rl.LoadTextureFromImage(image);
        io.Fonts.SetTexID((IntPtr)_fontTexture.Id);
        io.Fonts.ClearTexData();
    }

    private static void DrawLists(ImDrawDataPtr data)
    {
        // What raylib has batched so far is drawn first, unclipped.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var screenHeight = Rl.GetScreenHeight();
        for (var n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdListsRange[n];
            for (var c = 0; c < list.CmdBuffer.Size; c++)
            {
                var command = list.CmdBuffer[c];
                if (command.UserCallback != IntPtr.Zero || command.ElemCount == 0) continue;
                Clip(command.ClipRect, screenHeight);
                DrawTriangles(list, command);
                Rlgl.DrawRenderBatchActive();
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
    }

    // ImGui clips from the top left; GL's scissor counts from the bottom left.
    private static void Clip(Vector4 rect, int screenHeight)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)rect.X, screenHeight - (int)rect.W, (int)(rect.Z - rect.X), (int)(rect.W - rect.Y));
    }

    private static void DrawTriangles(ImDrawListPtr list, ImDrawCmdPtr command)
    {
        var texture = (uint)command.TextureId;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        var end = command.IdxOffset + command.ElemCount;
        for (var i = command.IdxOffset; i + 2 < end; i += 3)
        {
            // A full batch is drawn and a new one begun; the texture must be set again on it.
            if (Rlgl.CheckRenderBatchLimit(3))
            {
                Rlgl.Begin(DrawMode.Triangles);
                Rlgl.SetTexture(texture);
            }
            Vertex(list, command.VtxOffset + list.IdxBuffer[(int)i]);
            Vertex(list, command.VtxOffset + list.IdxBuffer[(int)i + 1]);
            Vertex(list, command.VtxOffset + list.IdxBuffer[(int)i + 2]);
        }
        Rlgl.End();
    }

    private static void Vertex(ImDrawListPtr list, uint index)
    {
        var vertex = list.VtxBuffer[(int)index];
        var colour = vertex.col;
        Rlgl.Color4ub((byte)colour, (byte)(colour >> 8), (byte)(colour >> 16), (byte)(colour >> 24));
        Rlgl.TexCoord2f(vertex.uv.X, vertex.uv.Y);
        Rlgl.Vertex2f(vertex.pos.X, vertex.pos.Y);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Rl.UnloadTexture(_fontTexture);
        ImGui.DestroyContext(_context);
    }
}
