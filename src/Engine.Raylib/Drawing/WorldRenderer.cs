/*
 * Draws a world once per camera through rlgl, each camera painting over the ones before it. Draw
 * gathers cameras, meshes and sprites once; DrawCamera then fills the background in window pixels,
 * clears depth, installs the camera's matrices and viewport, runs the mesh, particle and sprite
 * passes and returns to window drawing. Batched vertices take whatever GL state is current when
 * the batch is flushed, so the passes flush before they change state and again before they restore
 * it. The mesh cache and material belong to the renderer, while the texture cache is passed in and
 * outlives its Dispose. Everything here needs a live GL context.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using EngineColor = Engine.Mathematics.Color;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Draws what the cameras see, lowest <see cref="Camera.Depth"/> first, into the letterboxed content area:
/// background or sky, the 3D world (opaque meshes, then see-through ones far to near), particles, then the
/// 2D world's sprites by sorting order.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private static readonly EngineColor NoCameraBackground = EngineColor.FromRgb(0x1E2A38);

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    /// <summary>
    /// Null when the shader did not load; meshes then use the default material's shader, and
    /// DrawMeshes switches the blend mode for see-through ones.
    /// </summary>
    private readonly LitShader? _lit;
    /// <summary>
    /// One material serves every mesh, so DrawMesh must set its colour before each draw.
    /// </summary>
    private Material _material;

    public WorldRenderer(TextureCache textures)
    {
        _textures = textures;
        _lit = LitShader.TryLoad();
        _material = Raylib.LoadMaterialDefault();
        if (_lit != null) _material.Shader = _lit.Shader;
    }

    public MeshCache Meshes => _meshes;

    public void Draw(World world, ReferenceViewport viewport)
    {
        var cameras = world.FindAll<Camera>();
        if (cameras.Count == 0)
        {
            FillContent(viewport, NoCameraBackground);
            return;
        }
        // Stable order: equal depths draw in scene order.
        var ordered = cameras.Select((c, i) => (c, i)).OrderBy(p => p.c.Depth).ThenBy(p => p.i).Select(p => p.c).ToList();
        var meshes = world.FindAll<MeshRenderer>();
        var sprites = world.FindAll<SpriteRenderer>();
        foreach (var camera in ordered) DrawCamera(world, camera, meshes, sprites, viewport);
    }

    /// <summary>
    /// Covers the mesh cache only; the texture cache's own EndFrame is not called from here.
    /// </summary>
    public void EndFrame() => _meshes.EndFrame();

    /// <summary>
    /// The layer is folded into 0 to 31 to pick one bit of the mask: layer 3 tests the value 8, and
    /// layer 33 tests the same bit as layer 1.
    /// </summary>
    private static bool Sees(Camera camera, GameObject obj) => (camera.CullingMask & (1 << (obj.Layer & 31))) != 0;

    private void DrawCamera(World world, Camera camera, List<MeshRenderer> meshes, List<SpriteRenderer> sprites, ReferenceViewport viewport)
    {
        var content = viewport.ContentPixels;
        float aspect = viewport.ContentWidth / viewport.ContentHeight;
        var t = camera.Transform;
        var view = CameraMath.View(t.Position, t.Rotation);
        var projection = CameraMath.Projection(camera.Projection, camera.FieldOfView, camera.OrthographicSize, camera.NearClip, camera.FarClip, aspect);
        // Row-vector order: a point passes through the view first and the projection second, which
        // is why a mesh's LocalToWorld is multiplied in front of this below.
        var viewProjection = view * projection;

        // Whatever lies wholly outside the view is left out before it reaches the GPU: software renderers pay
        // for every vertex they are given, seen or not.
        var shownMeshes = meshes.Where(m => m.Visible && m.Mesh != null && m.Mesh.Indices.Length > 0 && Sees(camera, m.GameObject)).ToList();
        var visibleMeshes = shownMeshes.Where(m => !CameraMath.OutsideView(m.Mesh!.Bounds, m.Transform.LocalToWorld * viewProjection)).ToList();
        if (camera.ClearBackground)
        {
            // The choice rests on the shown meshes, before culling by view, so turning away from
            // all of them does not swap the sky for the flat colour.
            if (camera.Projection == ProjectionMode.Perspective && shownMeshes.Count > 0) FillSky(viewport, world.Lighting);
            else FillContent(viewport, camera.BackgroundColor);
        }
        // Must follow the background fill and precede the new matrices, because it also flushes
        // that fill while the window's projection still applies.
        ClearDepth();

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Only the projection is saved and popped at the end; the model-view matrix is simply left
        // as identity.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // The window library keeps column-vector matrices; System.Numerics builds row-vector ones.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        // GL counts the viewport's Y from the bottom of the window, the content area from the top:
        // with a window 720 high and content at Y 10, 600 high, the result is 110.
        Rlgl.Viewport(content.X, viewport.WindowHeight - content.Y - content.Height, content.Width, content.Height);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // GL takes counter-clockwise faces as front by default. When the engine's front faces are
        // clockwise, GL sees them as backs, so its "front" faces (0) are the ones to drop;
        // otherwise its backs (1) are.
        Rlgl.SetCullFace(CameraMath.FrontFacesAreClockwise ? 0 : 1);

        DrawMeshes(world, camera, visibleMeshes);
        DrawParticles(world, camera);
        DrawSprites(camera, sprites, view);

        // Flushes the last sprites while the camera's matrices, viewport and depth test are still
        // in force.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        // Clearing depth obeys this mask, so it has to be on before the next camera's ClearDepth.
        Rlgl.EnableDepthMask();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, viewport.WindowWidth, viewport.WindowHeight);
    }

    private void DrawMeshes(World world, Camera camera, List<MeshRenderer> meshes)
    {
        var eye = camera.Transform.Position;
        _lit?.SetScene(world.Lighting, eye);
        var seeThrough = new List<(MeshRenderer Renderer, float Distance)>();
        foreach (var renderer in meshes)
        {
            // The margin below 1 keeps a tint that is opaque but for float rounding in the solid
            // pass, where draw order does not matter because depth is written.
            if (renderer.Tint.A < 0.999f)
            {
                var centre = Vector3.Transform(renderer.Mesh!.Bounds.Center, renderer.Transform.LocalToWorld);
                // Squared distance sorts the same as distance without a square root: 3 and 5
                // become 9 and 25. The order is by bounds centre, so it is per mesh and not per
                // triangle.
                seeThrough.Add((renderer, Vector3.DistanceSquared(centre, eye)));
                continue;
            }
            DrawMesh(renderer);
        }
        if (seeThrough.Count == 0) return;
        // Far to near, without writing depth, so nearer see-through surfaces blend over farther ones.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // The library's own shader (the unlit fallback) does not premultiply.
        if (_lit == null) Rlgl.SetBlendMode(BlendMode.Alpha);
        foreach (var (renderer, _) in seeThrough.OrderByDescending(s => s.Distance)) DrawMesh(renderer);
        Rlgl.DrawRenderBatchActive();
        if (_lit == null) Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableDepthMask();
    }

    private void DrawMesh(MeshRenderer renderer)
    {
        // One mesh may come back as several GPU parts; they share the colour, shader settings and
        // matrix set here.
        var parts = _meshes.Get(renderer.Mesh!);
        _lit?.SetObject(renderer.Emission, renderer.Unlit);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.Straight(renderer.Tint);
        var model = Matrix4x4.Transpose(renderer.Transform.LocalToWorld);
        foreach (var part in parts) Raylib.DrawMesh(part, _material, model);
    }

    /// <summary>
    /// Particle bursts are drawn here: after the solid world, before the sprites, in the camera's matrices
    /// with depth testing on and depth writes off.
    /// </summary>
    private void DrawParticles(World world, Camera camera)
    {
        var bursts = world.FindAll<Effects.ParticleBurst>();
        if (bursts.Count == 0) return;
        var rotation = camera.Transform.Rotation;
        // The camera's right and up axes in world space; with no rotation they are (1, 0, 0) and
        // (0, 1, 0).
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        uint dot = ParticleDrawing.Texture(_textures);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var burst in bursts)
            if (burst.Space == Effects.ParticleSpace.World3D && burst.LiveCount > 0 && Sees(camera, burst.GameObject))
                ParticleDrawing.DrawWorld(burst, right, up, dot);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawSprites(Camera camera, List<SpriteRenderer> sprites, Matrix4x4 view)
    {
        var visible = new List<(SpriteRenderer Renderer, float Depth, int Order)>();
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (!s.Visible || s.Sprite == null || s.Color.A <= 0 || !Sees(camera, s.GameObject)) continue;
            visible.Add((s, Vector3.Transform(s.Transform.Position, view).Z, i));
        }
        if (visible.Count == 0) return;
        // Lower sorting orders draw first whatever their depth; within one order the larger
        // view-space Z goes first, so Z 10 precedes Z 4. List.Sort is not stable, so the scene
        // index settles ties and keeps equal sprites from swapping between frames.
        visible.Sort((a, b) =>
        {
            int c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
            if (c != 0) return c;
            c = b.Depth.CompareTo(a.Depth);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        });

        Rlgl.DrawRenderBatchActive();
        // Depth is still tested, so solid meshes hide sprites behind them, but sprites write none
        // and overlap purely in sorted order.
        Rlgl.DisableDepthMask();
        // A sprite turned around or mirrored by a negative scale has reversed winding and would
        // vanish with culling on.
        Rlgl.DisableBackfaceCulling();
        foreach (var (renderer, _, _) in visible) DrawSprite(renderer);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        uint texture = _textures.Get(sprite.Image, out int texWidth, out int texHeight);
        // A size of zero or less falls back to 100 pixels per unit; a sprite 200 pixels wide then
        // spans 2 units, from -1 to 1 around its origin.
        float ppu = sprite.PixelsPerUnit > 0 ? sprite.PixelsPerUnit : 100f;
        float hw = sprite.Width / ppu / 2f, hh = sprite.Height / ppu / 2f;
        var m = renderer.Transform.LocalToWorld;
        var tl = Vector3.Transform(new Vector3(-hw, hh, 0), m);
        var tr = Vector3.Transform(new Vector3(hw, hh, 0), m);
        var br = Vector3.Transform(new Vector3(hw, -hh, 0), m);
        var bl = Vector3.Transform(new Vector3(-hw, -hh, 0), m);
        // The sprite's pixel rectangle as fractions of the whole image: X 64 and width 32 in a
        // 256-wide image give u from 0.25 to 0.375. If the upload failed, the size is still the
        // image's and the white texture yields a plain tinted rectangle.
        float u0 = sprite.X / (float)texWidth, v0 = sprite.Y / (float)texHeight;
        float u1 = (sprite.X + sprite.Width) / (float)texWidth, v1 = (sprite.Y + sprite.Height) / (float)texHeight;
        // Premultiplied to match the texture cache's uploads.
        var c = Colors.Premultiplied(renderer.Color);

        // Makes room for all four corners first, so a full batch is flushed before the quad and
        // not in its middle.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void FillContent(ReferenceViewport viewport, EngineColor color)
    {
        var r = viewport.ContentPixels;
        Raylib.DrawRectangle(r.X, r.Y, r.Width, r.Height, Colors.Opaque(color));
    }

    private static void FillSky(ReferenceViewport viewport, SceneLighting lighting)
    {
        var r = viewport.ContentPixels;
        Raylib.DrawRectangleGradientV(r.X, r.Y, r.Width, r.Height, Colors.Opaque(lighting.SkyTop), Colors.Opaque(lighting.SkyBottom));
    }

    /// <summary>Each camera sees the world afresh: its depth starts empty even when it keeps the colours below.</summary>
    private static void ClearDepth()
    {
        Rlgl.DrawRenderBatchActive();
        // The clear call wipes colour as well as depth; masking colour writes keeps the background
        // and what earlier cameras drew.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _lit?.Dispose();
        // The material's shader belongs to the lit shader (or the library), so only the maps array is freed.
        Raylib.MemFree(_material.Maps);
    }
}
