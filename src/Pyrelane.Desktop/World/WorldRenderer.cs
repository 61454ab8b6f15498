using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using System.Runtime.InteropServices;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Logging;
using Silk.NET.OpenGL;

namespace Pyrelane.Desktop.World;

/// <summary>
/// Draws a scene tree with OpenGL 3.3 into the framebuffer bound when <see cref="Draw"/> is called: a warm sun with
/// soft shadows and a cool sky light. Still scenery (objects marked static) is baked into chunks by material, culled
/// per chunk, and casts into a shadow map drawn only when the scenery changes; the opaque moving objects go out in one
/// draw a pass (see <see cref="InstanceList"/>). Faces share their corners (see <see cref="SharedCorners"/>). Each
/// frame the still map round the view is copied into the map the surfaces read and the moving objects near the view
/// cast into it on top, so a pixel looks its shadow up once. A wide view draws small solids, still or moving, as their
/// coarse twins (see <see cref="Sight"/>), and the sun's maps always do. Multisampling is used only on a real GPU.
/// </summary>
public sealed unsafe class WorldRenderer : IDisposable
{
    // Metres a side of a chunk of still scenery. At the city's usual zoom a chunk of 16 m drew half its triangles off
    // screen; at 8 m the built-up capital's still pass draws 61,000 triangles in 67 draws rather than 97,000 in 38.
    private const float ChunkSize = 8;
    private const string CopiesInTable = "#define COPIES_IN_TABLE\n";
    // How far from the line of sight to a kept object scenery clears away, in world units: a truck and a little round it.
    private const float KeptInSightClearing = 2.6f;
    // Texels a side of the sun's maps: over the widest still area (140 m) a texel is 9 cm, about three pixels at the
    // city's usual zoom, and the driver holds and bins a map of this size in 14 MB less than one of 2048.
    private const uint StillShadowSize = 1536;
    // A software rasteriser holds every triangle drawn into a target, sorted by the tiles it touches, until it fills
    // the target; the still map takes some 200,000 of them at about a hundred bytes each. Waiting for it after every
    // this many keeps a fifth of that in memory at a time, on the rare frames that draw the still map.
    private const int StillShadowTrianglesHeld = 40_000;
    // How much wider than the view's shadow area moving casters may still darken the map.
    private const float MovingCasterMargin = 1.3f;
    // From how many metres a pixel covers on, a view is wide: a small ball's facets are then about a pixel across.
    private const float WideViewMetresPerPixel = 0.02f;
    // What building a city allocates, far more than a purchase does.
    private const long BuildingGarbage = 64L << 20;
    private readonly GL _gl;
    private readonly IMVPLogger _logger;
    private readonly uint _lit;
    // The lit surfaces that clear away between the camera and what it keeps in sight.
    private readonly uint _litKeepingInSight;
    private readonly uint _depth;
    // The moving objects' variants, which read each copy from the merged draw's table (see InstanceList).
    private readonly uint _litCopies;
    private readonly uint _depthCopies;
    private readonly uint _particles;
    private readonly ShadowMap _stillShadows;
    // The still map with this frame's moving casters on top: what the lit surfaces read.
    private readonly ShadowMap _shadows;
    private readonly Dictionary<(uint Program, string Name), int> _uniforms = [];
    // Each moving mesh's parts as a close and a wide view draw them (the same buffers where a part has no twins).
    private readonly Dictionary<Mesh, (GpuBuffer[] Close, GpuBuffer[] Wide, long LastFrame)> _meshes = [];
    // The scenes loaded at the last frame: when they change (a city left for another), the meshes that frame did not
    // draw are let go at its end, not ten seconds later, so a player switching cities quickly holds no city left.
    private readonly List<Engine.World.Scene> _scenes = [];
    private bool _scenesChanged;
    private readonly SharedCorners _uploadSharing = new();
    private readonly List<PackedVertex> _uploadCorners = [];
    private readonly List<PackedVertex> _uploadTriangles = [];
    private readonly List<uint> _uploadIndices = [];
    private readonly List<Batch> _batches = [];
    private readonly uint _particleArray;
    private readonly uint _particleBuffer;
    private readonly List<float> _particleVertices = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Batch> _transparentBatches = [];
    private readonly List<(float Depth, Batch Batch)> _opaqueBatches = [];
    private readonly InstanceList _opaque;
    private readonly InstanceList _transparent;
    private readonly InstanceList _casters;
    private readonly Stats _stats = new();
    private long _staticSignature = long.MinValue;
    // What the chunks were baked from: each still renderer's pose and mesh, and where it stood.
    private Dictionary<MeshRenderer, (long Stamp, Bounds Bounds)> _baked = [];
    // What a whole bake left for later frames, and what those frames have read so far.
    private readonly UnbakedScenery _unbaked = new();
    private (int Frames, long Triangles, double Milliseconds) _later;
    // What a bake works in, kept from one later piece to the next so the pieces leave no garbage while the city is played.
    private Dictionary<(int X, int Z, int Layer, Material Material, bool Casts, Vector3? AwayFrom), int> _groupKeys = [];
    private Dictionary<(int Group, Sight Sight), SharedCorners> _sharing = [];
    private Stack<SharedCorners> _spareSharing = [];
    private long _allocatedAtCollection;
    private readonly StillShadowSchedule _stillSchedule = new();
    // Where in the map the moving casters were written last frame, to be restored from the still map.
    private TexelArea? _movingArea;
    private long _frame;
    private uint _msaaFramebuffer;
    private uint _msaaColour;
    private uint _msaaDepth;
    private (int Width, int Height) _msaaSize;

    public WorldRenderer(GL gl, IMVPLogger logger)
    {
        _gl = gl;
        _logger = logger;
        var renderer = gl.GetStringS(StringName.Renderer) ?? "";
        RendererName = renderer;
        IsSoftwareRenderer = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swiftshader", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);
        Samples = IsSoftwareRenderer ? 0 : 4;
        _lit = Link(Shaders.LitVertex, Shaders.LitFragment);
        _litKeepingInSight = Link(Shaders.LitVertex, "#define KEEP_IN_SIGHT\n" + Shaders.LitFragment);
        _depth = Link(Shaders.DepthVertex, Shaders.DepthFragment);
        _litCopies = Link(CopiesInTable + Shaders.LitVertex, Shaders.LitFragment);
        _depthCopies = Link(CopiesInTable + Shaders.DepthVertex, Shaders.DepthFragment);
        _particles = Link(Shaders.ParticleVertex, Shaders.ParticleFragment);
        _opaque = new InstanceList(gl);
        _transparent = new InstanceList(gl);
        _casters = new InstanceList(gl);
        _stillShadows = new ShadowMap(gl, StillShadowSize);
        _shadows = new ShadowMap(gl, StillShadowSize);
        _particleArray = gl.GenVertexArray();
        gl.BindVertexArray(_particleArray);
        _particleBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _particleBuffer);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 28, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Float, false, 28, (void*)12);
        gl.BindVertexArray(0);
    }

    /// <summary>The GPU's own name for itself.</summary>
    public string RendererName { get; }

    /// <summary>True on a software rasteriser, where multisampling costs more than it gives.</summary>
    public bool IsSoftwareRenderer { get; }

    /// <summary>Samples per pixel of the offscreen target; 0 draws straight into the caller's framebuffer.</summary>
    public int Samples { get; }

    public WorldFrameStats LastFrame { get; private set; }

    /// <summary>
    /// Set while an opaque screen (the loading screen) hides the world: a whole bake still takes what is in sight, but
    /// its later pieces wait and nothing is drawn, so the frames under it end sooner.
    /// </summary>
    public bool Covered { get; set; }

    /// <summary>Times each pass when set; see <see cref="IWorldPassProbe"/>.</summary>
    public IWorldPassProbe? Probe { get; set; }

    /// <summary>What <paramref name="pass"/> drew in the last frame.</summary>
    public WorldPassStats LastPass(WorldPass pass) => _stats.Of(pass);

    /// <summary>Draws every enabled camera of <paramref name="tree"/>, in rising depth, at the given pixel size.</summary>
    public void Draw(SceneTree tree, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        _frame++;
        NoteScenes(tree);
        tree.ScreenSize = new Vector2(width, height);
        _gl.GetInteger(GetPName.DrawFramebufferBinding, out var target);
        var stats = _stats;
        stats.Reset();
        Begin(WorldPass.Bake);
        RefreshStaticBatches(tree);
        End(WorldPass.Bake);
        if (Covered)
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)target);
            _gl.ClearColor(0, 0, 0, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            HandBack((uint)target, width, height, stats);
            return;
        }

        if (tree.MainCamera is { } main)
        {
            // The still shadows cover a generous area round the view and are drawn again only when the scenery changes
            // or the view wanders far from where they were drawn (see StillShadowSchedule).
            var (centre, reach) = ShadowArea(main);
            reach = Math.Clamp(reach * 2.2f, 20, 70);
            if (_stillSchedule.DrawsAt(centre, reach))
            {
                Begin(WorldPass.StillShadows);
                DrawStillShadows(tree, centre, reach, stats);
                End(WorldPass.StillShadows);
                stats.StillShadowsRedrawn = true;
            }
        }

        var output = (uint)target;
        if (Samples > 0)
            output = MultisampleTarget(width, height);
        var cleared = false;
        foreach (var camera in CamerasByDepth(tree))
        {
            Begin(WorldPass.MovingShadows);
            DrawMovingShadows(tree, camera, stats);
            End(WorldPass.MovingShadows);
            Begin(WorldPass.Sky);
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, output);
            var viewport = camera.Viewport;
            _gl.Viewport((int)(viewport.X * width), (int)(viewport.Y * height), (uint)Math.Max(1, viewport.Width * width),
                (uint)Math.Max(1, viewport.Height * height));
            if (!cleared)
            {
                _gl.ClearColor(camera.ClearColour.X, camera.ClearColour.Y, camera.ClearColour.Z, 1);
                _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                cleared = true;
            }
            else
                _gl.Clear(ClearBufferMask.DepthBufferBit);

            End(WorldPass.Sky);
            DrawCamera(tree, camera, stats);
        }

        if (!cleared)
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, output);
            _gl.ClearColor(0, 0, 0, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        if (Samples > 0)
        {
            _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, output);
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, (uint)target);
            _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }

        HandBack((uint)target, width, height, stats);
    }

    // Leaves the context as the interface painter expects to find it.
    private void HandBack(uint target, int width, int height, Stats stats)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthMask(true);
        _gl.UseProgram(0);
        _gl.BindVertexArray(0);
        EvictUnusedMeshes();
        LastFrame = new WorldFrameStats(stats.DrawCalls, stats.Triangles, stats.Culled, stats.StillShadowsRedrawn);
    }

    private void Begin(WorldPass pass)
    {
        _stats.Pass = pass;
        Probe?.Started(pass);
    }

    private void End(WorldPass pass) => Probe?.Ended(pass);

    /// <summary>The tree's cameras in rising depth, equal depths in the tree's order, sorted into a kept list.</summary>
    private List<Camera> CamerasByDepth(SceneTree tree)
    {
        _cameras.Clear();
        var cameras = tree.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
                at--;
            _cameras.Insert(at, camera);
        }

        return _cameras;
    }

    public void Dispose()
    {
        foreach (var batch in _batches)
            batch.Buffer.Dispose();
        foreach (var (close, wide, _) in _meshes.Values)
            DisposeParts(close, wide);
        _stillShadows.Dispose();
        _shadows.Dispose();
        _opaque.Dispose();
        _transparent.Dispose();
        _casters.Dispose();
        DeleteMultisampleTarget();
        _gl.DeleteBuffer(_particleBuffer);
        _gl.DeleteVertexArray(_particleArray);
        _gl.DeleteProgram(_lit);
        _gl.DeleteProgram(_litKeepingInSight);
        _gl.DeleteProgram(_depth);
        _gl.DeleteProgram(_litCopies);
        _gl.DeleteProgram(_depthCopies);
        _gl.DeleteProgram(_particles);
    }

    private void DrawCamera(SceneTree tree, Camera camera, Stats stats)
    {
        var viewProjection = camera.ViewProjection;
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.Enable(EnableCap.CullFace);
        _gl.CullFace(TriangleFace.Back);
        _gl.FrontFace(FrontFaceDirection.Ccw);
        _gl.Disable(EnableCap.Blend);
        _gl.DepthMask(true);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, _shadows.Texture);
        _gl.BindSampler(0, 0);
        var keepsInSight = camera.KeepInSight is { IsDestroyed: false, ActiveInHierarchy: true };
        if (keepsInSight)
        {
            UseLit(_litKeepingInSight, tree, viewProjection);
            _gl.Uniform3(Uniform(_litKeepingInSight, "kept"), camera.KeepInSight!.Position);
            _gl.Uniform3(Uniform(_litKeepingInSight, "towardsCamera"), -Vector3.Normalize(camera.Owner.Forward));
            _gl.Uniform1(Uniform(_litKeepingInSight, "clearing"), KeptInSightClearing);
        }
        else
            UseLit(_lit, tree, viewProjection);

        var transparentBatches = _transparentBatches;
        transparentBatches.Clear();
        var opaqueBatches = _opaqueBatches;
        opaqueBatches.Clear();
        Begin(WorldPass.Still);
        var eye = camera.Owner.Position;
        var forward = camera.Owner.Forward;
        var view = TurnedAway.ViewOf(camera);
        var wide = IsWide(camera);
        foreach (var batch in _batches)
        {
            if (batch.Seen(wide, batch.SkipsAway(view)) == 0 || !camera.Draws(batch.Layer) || !Visible(batch.Bounds, viewProjection))
            {
                stats.Culled++;
                continue;
            }

            if (batch.Material.IsTransparent)
            {
                transparentBatches.Add(batch);
                continue;
            }

            // The depth of the chunk's nearest corner along the view.
            var bounds = batch.Bounds;
            var near = Vector3.Dot(bounds.Center - eye, forward) - Vector3.Dot(bounds.Extents, Vector3.Abs(forward));
            opaqueBatches.Add((near, batch));
        }

        // Nearest first, so surfaces hidden behind them fail the depth test before they are shaded.
        opaqueBatches.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var (_, batch) in CollectionsMarshal.AsSpan(opaqueBatches))
        {
            Instance.Of(Matrix4x4.Identity, batch.Material).SetAsCurrent(_gl);
            batch.Draw(wide, batch.SkipsAway(view), stats);
        }

        End(WorldPass.Still);
        Begin(WorldPass.Moving);
        // What moves (the kept object among it) is never cleared away.
        UseLit(_litCopies, tree, viewProjection);
        // Moving objects are gathered first, so every visible copy of one mesh part goes out in a single draw.
        var opaque = _opaque;
        var transparent = _transparent;
        opaque.Clear();
        transparent.Clear();
        var renderers = tree.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var owner = renderer.Owner;
            if (owner.IsStatic || !camera.Draws(owner.Layer) || !Visible(renderer.WorldBounds, viewProjection))
                continue;
            var parts = Upload(renderer.Mesh, wide);
            var model = owner.LocalToWorld;
            for (var i = 0; i < parts.Length; i++)
            {
                var material = renderer.MaterialFor(i);
                (material.IsTransparent ? transparent : opaque).Add(parts[i], Instance.Of(model, material));
            }
        }

        opaque.Draw(merged: true, stats);
        End(WorldPass.Moving);
        Begin(WorldPass.SeeThrough);
        if (transparentBatches.Count > 0 || transparent.Count > 0)
        {
            UseLit(_lit, tree, viewProjection);
            _gl.Enable(EnableCap.Blend);
            _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
            _gl.DepthMask(false);
            foreach (var batch in transparentBatches)
            {
                Instance.Of(Matrix4x4.Identity, batch.Material).SetAsCurrent(_gl);
                batch.Draw(wide, skipsAway: false, stats);
            }

            transparent.Draw(merged: false, stats);
        }

        End(WorldPass.SeeThrough);
        Begin(WorldPass.Particles);
        DrawParticles(tree, camera, viewProjection, stats);
        End(WorldPass.Particles);
        _gl.DepthMask(true);
    }

    /// <summary>
    /// Whether the view is wide enough that small solids draw as their coarse twins: an overhead view in which a pixel
    /// covers more than <see cref="WideViewMetresPerPixel"/>.
    /// </summary>
    private static bool IsWide(Camera camera) =>
        camera.Projection == Projection.Orthographic
        && 2 * camera.OrthographicSize / MathF.Max(1, camera.PixelSize.Y) > WideViewMetresPerPixel;

    private void UseLit(uint program, SceneTree tree, Matrix4x4 viewProjection)
    {
        _gl.UseProgram(program);
        SetMatrix(program, "viewProjection", viewProjection);
        SetMatrix(program, "light", _shadows.Light);
        var sun = tree.Sun;
        _gl.Uniform3(Uniform(program, "sun"), Vector3.Normalize(sun.Direction));
        _gl.Uniform3(Uniform(program, "sunColour"), sun.SunColour);
        _gl.Uniform3(Uniform(program, "sky"), sun.SkyColour);
        _gl.Uniform3(Uniform(program, "ground"), sun.GroundColour);
        _gl.Uniform1(Uniform(program, "shadowLight"), sun.ShadowLight);
        _gl.Uniform1(Uniform(program, "shadows"), 0);
        if (program == _litCopies)
            _gl.Uniform1(Uniform(program, "copies"), InstanceList.TableUnit);
    }

    private void DrawParticles(SceneTree tree, Camera camera, Matrix4x4 viewProjection, Stats stats)
    {
        _particleVertices.Clear();
        var right = camera.Owner.Right;
        var up = camera.Owner.Up;
        var emitters = tree.Emitters;
        Span<Vector3> corners = stackalloc Vector3[ParticleOutline.Corners];
        for (var e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (!camera.Draws(emitter.Owner.Layer))
                continue;
            var particles = emitter.Particles;
            for (var p = 0; p < particles.Count; p++)
            {
                var particle = particles[p];
                var (size, colour) = emitter.Look(particle);
                ParticleOutline.Write(emitter.Shape, particle, size, right, up, corners);
                for (var i = 0; i < ParticleOutline.Corners; i++)
                {
                    Add(particle.Position, colour);
                    Add(corners[i], colour);
                    Add(corners[(i + 1) % ParticleOutline.Corners], colour);
                }
            }
        }

        if (_particleVertices.Count == 0)
            return;
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        _gl.DepthMask(false);
        _gl.Disable(EnableCap.CullFace);
        _gl.UseProgram(_particles);
        SetMatrix(_particles, "viewProjection", viewProjection);
        _gl.BindVertexArray(_particleArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _particleBuffer);
        _gl.BufferData(
            BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(_particleVertices), BufferUsageARB.StreamDraw);
        var vertices = (uint)(_particleVertices.Count / 7);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, vertices);
        stats.Count((int)vertices / 3);

        void Add(Vector3 position, Vector4 colour)
        {
            _particleVertices.Add(position.X);
            _particleVertices.Add(position.Y);
            _particleVertices.Add(position.Z);
            _particleVertices.Add(colour.X);
            _particleVertices.Add(colour.Y);
            _particleVertices.Add(colour.Z);
            _particleVertices.Add(colour.W);
        }
    }

    /// <summary>
    /// Rebakes the still scenery when any of it came, went or moved, or bakes the next later piece of a whole bake, and
    /// tells the still shadows' schedule.
    /// </summary>
    private void RefreshStaticBatches(SceneTree tree)
    {
        long signature = tree.StaticVersion;
        var count = 0;
        var renderers = tree.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!renderer.Owner.IsStatic)
                continue;
            count++;
            signature = (signature * 31) + renderer.Owner.PoseVersion + renderer.Mesh.GetHashCode();
        }

        signature = (signature * 31) + count;
        if (signature == _staticSignature && (_unbaked.Count == 0 || Covered))
            return;
        var lost = _staticSignature == long.MinValue;
        var moved = signature != _staticSignature;
        _staticSignature = signature;
        var started = Stopwatch.GetTimestamp();
        // Only the chunks under what came, went or moved are baked again, so a room growing costs a few chunks rather
        // than the whole city; the first bake, and one after a lost chunk, take everything: what is in sight at once,
        // the rest a piece a frame (see UnbakedScenery). What stayed as it was in those chunks is copied over on the
        // GPU from the chunks it was baked into, so scenery that never changes is never read again, and the city's
        // ground gives its vertices up once it has been baked.
        var now = Stamps(renderers);
        var whole = lost || (_batches.Count == 0 && _unbaked.Count == 0);
        HashSet<(int X, int Z)>? dirty = null;
        // Scenery read for the first time, with every chunk it lands in.
        HashSet<MeshRenderer>? firstRead = null;
        if (whole)
        {
            firstRead = _unbaked.TakeSeen(renderers, tree.Cameras, tree.Sun.Direction);
            _later = default;
        }
        else
        {
            dirty = moved ? DirtyCells(now) : [];
            if (_unbaked.Count > 0 && !Covered)
                firstRead = _unbaked.TakeNearest(tree.MainCamera is { } camera ? ShadowArea(camera).Centre : Vector3.Zero, now);
        }

        if (_unbaked.Count == 0 && whole)
            firstRead = null;
        else if (firstRead is not null)
        {
            dirty ??= [];
            foreach (var renderer in firstRead)
                AddCells(dirty, renderer.WorldBounds);
        }

        var old = new List<Batch>();
        for (var b = _batches.Count - 1; b >= 0; b--)
        {
            if (!whole && dirty is not null && !dirty.Contains(_batches[b].Cell))
                continue;
            old.Add(_batches[b]);
            _batches.RemoveAt(b);
        }

        var unchanged = _baked;
        _baked = now;
        bool Reads(MeshRenderer renderer) => Bakes(renderer, dirty) && !_unbaked.Contains(renderer)
            && (dirty is null || firstRead?.Contains(renderer) == true || (!whole && (!unchanged.TryGetValue(renderer, out var was)
                || !now.TryGetValue(renderer, out var stamp) || was.Stamp != stamp.Stamp)));

        // Triangles go to the chunk under their middle, so one big scenery mesh is culled piece by piece too. A first
        // pass only counts each chunk's triangles and the corners they share (see SharedCorners: the still pass is
        // bound as much by shading corners as by filling pixels); the second writes them straight into each chunk's
        // GPU buffer, made at its exact size and mapped, so the bake leaves no copy of the city and no large garbage
        // behind it (nothing else allocates much, so large garbage would stay until some distant full collection).
        var keys = _groupKeys;
        keys.Clear();
        var groups = new List<Group>();
        int GroupOf((int X, int Z) cell, int layer, Material material, bool casts, Vector3? awayFrom)
        {
            var key = (cell.X, cell.Z, layer, material, casts, awayFrom);
            if (!keys.TryGetValue(key, out var index))
            {
                keys[key] = index = groups.Count;
                groups.Add(new Group(cell, material, layer, casts, awayFrom));
            }

            return index;
        }

        if (dirty is not null && !whole)
        {
            // In the order the chunks were first met, as they were kept.
            for (var b = old.Count - 1; b >= 0; b--)
            {
                var batch = old[b];
                foreach (var piece in batch.Pieces)
                    if (now.ContainsKey(piece.Renderer) && !Reads(piece.Renderer))
                        groups[GroupOf(batch.Cell, batch.Layer, batch.Material, batch.CastsShadows, batch.AwayFrom)].Keep(batch.Buffer, piece);
            }
        }

        var triangles = 0;
        for (var r = 0; r < renderers.Count; r++)
        {
            if (Reads(renderers[r]))
                triangles += renderers[r].Mesh.TriangleCount;
        }

        // A whole bake follows building a whole city: its garbage goes before the chunks' buffers are made, so the two
        // never stand in memory side by side.
        if (whole)
            ReturnBuildingGarbage();
        // Per triangle read: its group, whether the city camera can never see it and how it was turned (-1 where its
        // chunk is not baked), then its three corners among its renderer's shared corners in that group.
        var read = (int*)NativeMemory.Alloc((nuint)Math.Max(1, triangles), 4 * sizeof(int));
        // Where a run of still scenery's triangles is spread into corners to be read, made when the first is met.
        PackedVertex* room = null;
        Span<PackedVertex> Room(Mesh mesh)
        {
            if (room == null && mesh.MayRelease)
                room = (PackedVertex*)NativeMemory.Alloc((nuint)Mesh.RunRoom, (nuint)sizeof(PackedVertex));
            return room == null ? [] : new Span<PackedVertex>(room, Mesh.RunRoom);
        }

        // The last renderer read that draws each mesh of still scenery, after which its vertices are given up.
        var lastReader = new Dictionary<Mesh, int>();
        var sharing = _sharing;
        sharing.Clear();
        var spare = _spareSharing;
        // The city camera looks one way wherever it goes: the opaque faces it can never see are indexed in runs of their
        // own, which it skips and the sun's map still draws.
        var bakeView = tree.MainCamera is { } viewer ? TurnedAway.ViewOf(viewer) : null;
        SharedCorners Sharing(int group, Sight sight)
        {
            if (!sharing.TryGetValue((group, sight), out var corners))
            {
                corners = spare.TryPop(out var reused) ? reused : new SharedCorners();
                sharing[(group, sight)] = corners;
            }

            return corners;
        }

        try
        {
            var at = 0;
            for (var r = 0; r < renderers.Count; r++)
            {
                var renderer = renderers[r];
                var owner = renderer.Owner;
                if (!Reads(renderer))
                    continue;
                if (renderer.Mesh.IsReleased)
                {
                    _logger.Log(LogLevel.Warning, $"Still scenery {renderer.Mesh.Name} gave its vertices up when it was baked and cannot be baked again; it is left out", null, null);
                    at += renderer.Mesh.TriangleCount;
                    continue;
                }

                var model = owner.LocalToWorld;
                var mesh = renderer.Mesh;
                if (mesh.MayRelease)
                    lastReader[mesh] = r;
                for (var i = 0; i < mesh.PartCount; i++)
                {
                    var material = renderer.MaterialFor(i);
                    for (var run = 0; run < mesh.RunCount(i); run++)
                    {
                        var part = mesh.Run(i, run, Room(mesh));
                        for (var t = 0; t + 2 < part.Length; t += 3)
                        {
                            var (a, b, c) = (Vector3.Transform(part[t].Position, model), Vector3.Transform(part[t + 1].Position, model),
                                Vector3.Transform(part[t + 2].Position, model));
                            var middle = (a + b + c) / 3;
                            var cell = Cell(middle.X, middle.Z);
                            var entry = read + (4 * at++);
                            if (dirty is not null && !dirty.Contains(cell))
                            {
                                entry[0] = -1;
                                continue;
                            }

                            // Seen and turned-away faces share the chunk's corners; only their indices go to runs apart.
                            var awayFrom = material.IsTransparent ? null : bakeView;
                            var away = awayFrom is { } seenFrom && TurnedAway.From(a, b, c, seenFrom);
                            var index = GroupOf(cell, owner.Layer, material, renderer.CastsShadows, awayFrom);
                            var sight = part[t].Sight;
                            var corners = Sharing(index, sight);
                            var before = corners.Count;
                            var turn = corners.Add(part[t], part[t + 1], part[t + 2], new Span<int>(entry + 1, 3));
                            groups[index].Count(sight, away, corners.Count - before);
                            entry[0] = (index << 3) | (away ? 4 : 0) | turn;
                        }
                    }
                }

                // A renderer's corners are shared only among its own triangles, which stay one piece of each chunk.
                foreach (var corners in sharing.Values)
                {
                    corners.Clear();
                    spare.Push(corners);
                }

                sharing.Clear();
            }

            // Each chunk's buffer is made when its first triangle is written (or at the end, for a chunk only kept),
            // so the buffers fill in step with the scenery giving its vertices up, not all at once beside it.
            at = 0;
            for (var r = 0; r < renderers.Count; r++)
            {
                var renderer = renderers[r];
                var owner = renderer.Owner;
                if (!Reads(renderer))
                    continue;
                if (renderer.Mesh.IsReleased)
                {
                    at += renderer.Mesh.TriangleCount;
                    continue;
                }

                var model = owner.LocalToWorld;
                var mesh = renderer.Mesh;
                for (var i = 0; i < mesh.PartCount; i++)
                    for (var run = 0; run < mesh.RunCount(i); run++)
                    {
                        var part = mesh.Run(i, run, Room(mesh));
                        for (var t = 0; t + 2 < part.Length; t += 3)
                        {
                            var entry = read + (4 * at++);
                            if (entry[0] < 0)
                                continue;
                            var group = groups[entry[0] >> 3];
                            if (!group.Begun)
                                group.Begin(_gl);
                            group.Add(renderer, part[t], part[t + 1], part[t + 2], entry[0] & 3, (entry[0] & 4) != 0,
                                new ReadOnlySpan<int>(entry + 1, 3), model);
                        }
                    }

                // Still scenery gives its vertices up as soon as the chunks hold all of them, so the ground's memory
                // goes back piece by piece while the chunks fill rather than standing beside them to the end.
                if (lastReader.TryGetValue(mesh, out var last) && last == r)
                    mesh.Release();
            }

            foreach (var group in groups)
            {
                if (!group.Begun)
                    group.Begin(_gl);
                if (!group.Finish())
                {
                    // The driver lost what was written while mapped; bake again on the next frame, from every mesh that
                    // still has its vertices (still scenery gave them up as it was written, and is left out).
                    _logger.Log(LogLevel.Warning, "A baked chunk of still scenery was lost; baking again", null, null);
                    _staticSignature = long.MinValue;
                }
            }
        }
        finally
        {
            NativeMemory.Free(read);
            NativeMemory.Free(room);
            foreach (var batch in old)
                batch.Buffer.Dispose();
        }

        // In the order the chunks were first met, so see-through scenery keeps its drawing order; chunks baked again
        // after a change go last.
        foreach (var group in groups)
            if (group.Buffer is { } buffer)
                _batches.Add(new Batch(buffer, group.Bounds, group.Material, group.Layer, group.CastsShadows, group.Cell, group.Pieces,
                    group.Runs, group.AwayFrom));
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (whole || moved)
            _logger.Log(LogLevel.Information, $"baked {groups.Count} chunks of still scenery ({(whole ? firstRead is null ? "all" : "in sight" : "changed")}, "
                + $"{triangles} triangles read) in {milliseconds:F1} ms{(whole && firstRead is not null ? $"; {_unbaked.Count} more still renderers follow on later frames" : "")}",
                null, null);
        if (!whole && firstRead is not null)
        {
            _later = (_later.Frames + 1, _later.Triangles + triangles, _later.Milliseconds + milliseconds);
            if (_unbaked.Count == 0)
                _logger.Log(LogLevel.Information, $"baked the rest of the still scenery over {_later.Frames} frames ({_later.Triangles} "
                    + $"triangles read) in {_later.Milliseconds:F1} ms", null, null);
        }

        // Once no piece follows, what the bake worked in goes with the rest of its garbage.
        if (_unbaked.Count == 0)
            (_groupKeys, _sharing, _spareSharing) = ([], [], []);
        // The later pieces of a first bake come in while the city is played: what they and the start left is returned
        // once, after the last of them, so play pauses for it once at most.
        if (whole || firstRead is null || _unbaked.Count == 0)
            ReturnBuildingGarbage();
        if (whole || moved || firstRead is null)
            _stillSchedule.SceneryChanged();
        else
        {
            // A later piece outside the still shadows' area leaves them as they are.
            _stillSchedule.PieceBaked(
                nearMap: _stillSchedule.Centre is { } shadowCentre && Near(firstRead, shadowCentre, _stillSchedule.Reach),
                last: _unbaked.Count == 0);
        }
    }

    private static bool Near(HashSet<MeshRenderer> renderers, Vector3 centre, float reach) =>
        renderers.Any(r => Vector2.Distance(new Vector2(r.WorldBounds.Center.X, r.WorldBounds.Center.Z), new Vector2(centre.X, centre.Z))
            <= reach + new Vector2(r.WorldBounds.Extents.X, r.WorldBounds.Extents.Z).Length());

    private static (int X, int Z) Cell(float x, float z) => ((int)MathF.Floor(x / ChunkSize), (int)MathF.Floor(z / ChunkSize));

    private static Dictionary<MeshRenderer, (long Stamp, Bounds Bounds)> Stamps(IReadOnlyList<MeshRenderer> renderers)
    {
        var stamps = new Dictionary<MeshRenderer, (long, Bounds)>();
        foreach (var renderer in renderers)
            if (renderer.Owner.IsStatic)
                stamps[renderer] = (((long)renderer.Owner.PoseVersion << 32) ^ (uint)Looks(renderer), renderer.WorldBounds);
        return stamps;
    }

    // What a chunk takes from a renderer besides its pose: a renderer whose look changed is read again, not copied over.
    private static int Looks(MeshRenderer renderer)
    {
        var hash = HashCode.Combine(renderer.Mesh, renderer.Owner.Layer, renderer.CastsShadows);
        for (var i = 0; i < renderer.MaterialCount; i++)
            hash = HashCode.Combine(hash, renderer.MaterialFor(i));
        return hash;
    }

    /// <summary>The chunk cells under every still renderer that came, went, moved or changed its mesh since the last bake.</summary>
    private HashSet<(int X, int Z)> DirtyCells(Dictionary<MeshRenderer, (long Stamp, Bounds Bounds)> now)
    {
        var dirty = new HashSet<(int X, int Z)>();
        foreach (var (renderer, (stamp, bounds)) in _baked)
        {
            if (now.TryGetValue(renderer, out var current) && current.Stamp == stamp)
                continue;
            AddCells(dirty, bounds);
            if (now.ContainsKey(renderer))
                AddCells(dirty, current.Bounds);
        }

        foreach (var (renderer, (_, bounds)) in now)
            if (!_baked.ContainsKey(renderer))
                AddCells(dirty, bounds);
        return dirty;
    }

    private static void AddCells(HashSet<(int X, int Z)> cells, Bounds bounds)
    {
        var (min, max) = CellsUnder(bounds);
        for (var x = min.X; x <= max.X; x++)
            for (var z = min.Z; z <= max.Z; z++)
                cells.Add((x, z));
    }

    /// <summary>Whether a bake of the cells given (every cell when none are) reads this renderer.</summary>
    private static bool Bakes(MeshRenderer renderer, HashSet<(int X, int Z)>? dirty)
    {
        if (!renderer.Owner.IsStatic)
            return false;
        if (dirty is null)
            return true;
        var (min, max) = CellsUnder(renderer.WorldBounds);
        for (var x = min.X; x <= max.X; x++)
            for (var z = min.Z; z <= max.Z; z++)
                if (dirty.Contains((x, z)))
                    return true;
        return false;
    }

    // A little wider than the box, so a triangle's middle on a cell's edge is never left in a cell not baked again.
    private static ((int X, int Z) Min, (int X, int Z) Max) CellsUnder(Bounds bounds)
    {
        const float Margin = 0.01f;
        return (Cell(bounds.Min.X - Margin, bounds.Min.Z - Margin), Cell(bounds.Max.X + Margin, bounds.Max.Z + Margin));
    }

    /// <summary>
    /// Around a bake that followed building a whole city, collects and compacts everything once. Building leaves large
    /// garbage among the old objects, and frames allocate so little that no full collection would come for it; a
    /// bake after a purchase, with little built since, leaves the heap alone.
    /// </summary>
    private void ReturnBuildingGarbage()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - _allocatedAtCollection < BuildingGarbage)
            return;
        var paused = GC.GetTotalPauseDuration();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        _allocatedAtCollection = GC.GetTotalAllocatedBytes();
        _logger.Log(LogLevel.Information,
            $"returned the city's building garbage in {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F0} ms", null, null);
    }

    private static PackedVertex Baked(PackedVertex vertex, Matrix4x4 model)
    {
        var normal = Vector3.TransformNormal(PackedVertex.UnpackNormal(vertex.Normal), model);
        return new PackedVertex(Vector3.Transform(vertex.Position, model),
            PackedVertex.PackNormal(normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY), vertex.Colour);
    }

    private void DrawStillShadows(SceneTree tree, Vector3 centre, float reach, Stats stats)
    {
        _stillShadows.Light = LightMatrix(tree.Sun.Direction, centre, reach);
        BeginShadowPass(_stillShadows);
        Instance.Of(Matrix4x4.Identity, Material.Default).SetAsCurrent(_gl);
        var light = _stillShadows.Light;
        var held = 0;
        foreach (var batch in _batches)
        {
            if (!batch.CastsShadows || batch.Material.IsTransparent || !Visible(batch.Bounds, light))
                continue;
            // The sun's map is coarser than the screen, so small solids cast from their coarse twins.
            var before = stats.Triangles;
            batch.Draw(wide: true, skipsAway: false, stats);
            held += stats.Triangles - before;
            if (IsSoftwareRenderer && held >= StillShadowTrianglesHeld)
            {
                _gl.Finish();
                held = 0;
            }
        }
    }

    /// <summary>
    /// Copies the still map into the one the surfaces read and draws the moving casters near the view into it, in the
    /// still map's light. Without still shadows (no main camera) the map is cleared and follows the camera.
    /// </summary>
    private void DrawMovingShadows(SceneTree tree, Camera camera, Stats stats)
    {
        var (centre, reach) = ShadowArea(camera);
        var near = LightMatrix(tree.Sun.Direction, centre, reach);
        var still = _stillSchedule.Centre is not null;
        _shadows.Light = still ? _stillShadows.Light : near;
        BeginShadowPass(_shadows, clear: !still);
        if (still)
        {
            // Moving casters are written only inside the area round the view, so only that area (and the one written
            // last frame) has to be restored from the still map; after a redraw of the still map, all of it.
            var area = MovingCasterArea(centre, reach);
            var copied = _movingArea is { } last && !stats.StillShadowsRedrawn ? Union(area, last) : FullMap(_shadows);
            _movingArea = area;
            _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _stillShadows.Framebuffer);
            _gl.BlitFramebuffer(copied.X0, copied.Y0, copied.X1, copied.Y1, copied.X0, copied.Y0, copied.X1, copied.Y1,
                ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _shadows.Framebuffer);
            _gl.Enable(EnableCap.ScissorTest);
            _gl.Scissor(area.X0, area.Y0, (uint)(area.X1 - area.X0), (uint)(area.Y1 - area.Y0));
        }
        else
            _movingArea = null;

        var casters = _casters;
        casters.Clear();
        var renderers = tree.Renderers;
        var viewProjection = camera.ViewProjection;
        var towardsSun = tree.Sun.Direction;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var owner = renderer.Owner;
            // Only what lies near the view can leave a mark that is seen, the still map reaches far wider; and of that,
            // only what casts onto ground the camera sees: a figure beyond the view's edge away from the sun casts nothing seen.
            if (owner.IsStatic || !renderer.CastsShadows || !camera.Draws(owner.Layer)
                || !Visible(renderer.WorldBounds, near) || !CastShadows.MayBeSeen(renderer.WorldBounds, towardsSun, viewProjection))
                continue;
            // The sun's map is coarser than the screen, so small solids cast from their coarse twins.
            var parts = Upload(renderer.Mesh, wide: true);
            var model = owner.LocalToWorld;
            for (var i = 0; i < parts.Length; i++)
            {
                var material = renderer.MaterialFor(i);
                if (!material.IsTransparent)
                    casters.Add(parts[i], new Instance(model, default, default, default));
            }
        }

        _gl.UseProgram(_depthCopies);
        SetMatrix(_depthCopies, "light", _shadows.Light);
        _gl.Uniform1(Uniform(_depthCopies, "copies"), InstanceList.TableUnit);
        // Moving objects are closed solids, so what lies nearest the sun is always a face turned towards it: the faces
        // turned away are dropped before they are rasterised and the map holds the same depths.
        _gl.Enable(EnableCap.CullFace);
        _gl.CullFace(TriangleFace.Back);
        _gl.FrontFace(FrontFaceDirection.Ccw);
        casters.Draw(merged: true, stats);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// The texels of the still map that the moving casters near the view may darken: the view's shadow area, which
    /// shares the still map's sun and axes, with a margin for casters that stand across its edge.
    /// </summary>
    private TexelArea MovingCasterArea(Vector3 centre, float reach)
    {
        var size = (int)_shadows.Size;
        var middle = Vector4.Transform(new Vector4(centre, 1), _stillShadows.Light);
        var half = reach * MovingCasterMargin / _stillSchedule.Reach;
        int Texel(float clip) => Math.Clamp((int)MathF.Floor(((clip * 0.5f) + 0.5f) * size), 0, size);
        return new TexelArea(Texel(middle.X - half), Texel(middle.Y - half), Texel(middle.X + half) + 1, Texel(middle.Y + half) + 1)
            .Within(size);
    }

    private static TexelArea Union(TexelArea a, TexelArea b) =>
        new(Math.Min(a.X0, b.X0), Math.Min(a.Y0, b.Y0), Math.Max(a.X1, b.X1), Math.Max(a.Y1, b.Y1));

    private static TexelArea FullMap(ShadowMap map) => new(0, 0, (int)map.Size, (int)map.Size);

    /// <summary>The ground point at the middle of the view and how far the view reaches from it.</summary>
    private static (Vector3 Centre, float Reach) ShadowArea(Camera camera)
    {
        var centre = WorldMath.IntersectGround(new Ray(camera.Owner.Position, camera.Owner.Forward)) ?? camera.Owner.Position;
        var reach = camera.Projection == Projection.Orthographic ? camera.OrthographicSize * MathF.Max(camera.Aspect, 1) * 1.6f : 40;
        return (centre, reach);
    }

    private void BeginShadowPass(ShadowMap map, bool clear = true)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, map.Framebuffer);
        _gl.Viewport(0, 0, map.Size, map.Size);
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.ScissorTest);
        if (clear)
            _gl.Clear(ClearBufferMask.DepthBufferBit);
        _gl.UseProgram(_depth);
        SetMatrix(_depth, "light", map.Light);
    }

    private static Matrix4x4 LightMatrix(Vector3 towardsSun, Vector3 centre, float reach)
    {
        var direction = Vector3.Normalize(towardsSun);
        var up = MathF.Abs(Vector3.Dot(direction, Vector3.UnitZ)) > 0.95f ? Vector3.UnitX : Vector3.UnitZ;
        var distance = reach + 30;
        return Matrix4x4.CreateLookAt(centre + (direction * distance), centre, up)
            * Matrix4x4.CreateOrthographic(reach * 2, reach * 2, 0.5f, distance * 2);
    }

    internal static bool Visible(Bounds bounds, Matrix4x4 viewProjection)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            corners[i] = Vector4.Transform(new Vector4(corner, 1), viewProjection);
        }

        for (var axis = 0; axis < 3; axis++)
        {
            bool allBelow = true, allAbove = true;
            foreach (var c in corners)
            {
                allBelow &= c[axis] < -c.W;
                allAbove &= c[axis] > c.W;
            }

            if (allBelow || allAbove)
                return false;
        }

        return true;
    }

    /// <summary>The GPU buffers of a moving mesh's parts as a close or a <paramref name="wide"/> view draws them.</summary>
    private GpuBuffer[] Upload(Mesh mesh, bool wide)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            _meshes[mesh] = (entry.Close, entry.Wide, _frame);
            return wide ? entry.Wide : entry.Close;
        }

        var packed = mesh.PackedParts;
        var close = new GpuBuffer[packed.Count];
        var far = new GpuBuffer[packed.Count];
        for (var i = 0; i < close.Length; i++)
        {
            var part = packed[i];
            if (!HasTwins(part))
            {
                close[i] = far[i] = Shared(part);
                continue;
            }

            close[i] = Shared(Seen(part, Sight.Far));
            far[i] = Shared(Seen(part, Sight.Near));
        }

        _meshes[mesh] = (close, far, _frame);
        return wide ? far : close;

        // Through kept lists, so a mesh met mid-play leaves no garbage beyond its own buffers.
        GpuBuffer Shared(ReadOnlySpan<PackedVertex> triangles)
        {
            _uploadSharing.Share(triangles, _uploadCorners, _uploadIndices);
            return new GpuBuffer(_gl, CollectionsMarshal.AsSpan(_uploadCorners), CollectionsMarshal.AsSpan(_uploadIndices));
        }

        // The part's triangles but those drawn only at the other zoom.
        ReadOnlySpan<PackedVertex> Seen(PackedVertex[] part, Sight other)
        {
            _uploadTriangles.Clear();
            for (var t = 0; t + 2 < part.Length; t += 3)
            {
                if (part[t].Sight == other)
                    continue;
                _uploadTriangles.Add(part[t]);
                _uploadTriangles.Add(part[t + 1]);
                _uploadTriangles.Add(part[t + 2]);
            }

            return CollectionsMarshal.AsSpan(_uploadTriangles);
        }
    }

    private static bool HasTwins(PackedVertex[] part)
    {
        for (var t = 0; t < part.Length; t += 3)
            if (part[t].Sight != Sight.Always)
                return true;
        return false;
    }

    private static void DisposeParts(GpuBuffer[] close, GpuBuffer[] wide)
    {
        for (var i = 0; i < close.Length; i++)
        {
            close[i].Dispose();
            if (wide[i] != close[i])
                wide[i].Dispose();
        }
    }

    private void NoteScenes(SceneTree tree)
    {
        var scenes = tree.Scenes;
        var same = scenes.Count == _scenes.Count;
        for (var i = 0; same && i < scenes.Count; i++)
            same = scenes[i] == _scenes[i];
        if (same)
            return;
        _scenes.Clear();
        _scenes.AddRange(scenes);
        _scenesChanged = true;
    }

    private void EvictUnusedMeshes()
    {
        var unused = _scenesChanged ? 1 : 600;
        if (!_scenesChanged && _frame % 600 != 0)
            return;
        _scenesChanged = false;
        foreach (var (mesh, (close, wide, last)) in _meshes.ToArray())
        {
            if (_frame - last < unused)
                continue;
            DisposeParts(close, wide);
            _meshes.Remove(mesh);
        }
    }

    private uint MultisampleTarget(int width, int height)
    {
        if (_msaaFramebuffer != 0 && _msaaSize == (width, height))
            return _msaaFramebuffer;
        DeleteMultisampleTarget();
        _msaaSize = (width, height);
        _msaaFramebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _msaaFramebuffer);
        _msaaColour = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _msaaColour);
        _gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, (uint)Samples, InternalFormat.Rgba8, (uint)width, (uint)height);
        _gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, _msaaColour);
        _msaaDepth = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _msaaDepth);
        _gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, (uint)Samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        _gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, _msaaDepth);
        var status = _gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            _logger.Log(LogLevel.Warning, $"The multisampled world target is incomplete ({status})", null, null);
        return _msaaFramebuffer;
    }

    private void DeleteMultisampleTarget()
    {
        if (_msaaFramebuffer == 0)
            return;
        _gl.DeleteFramebuffer(_msaaFramebuffer);
        _gl.DeleteRenderbuffer(_msaaColour);
        _gl.DeleteRenderbuffer(_msaaDepth);
        _msaaFramebuffer = 0;
    }

    private int Uniform(uint program, string name)
    {
        if (!_uniforms.TryGetValue((program, name), out var location))
            _uniforms[(program, name)] = location = _gl.GetUniformLocation(program, name);
        return location;
    }

    private void SetMatrix(uint program, string name, Matrix4x4 matrix) =>
        _gl.UniformMatrix4(Uniform(program, name), 1, false, (float*)&matrix);

    private uint Link(string vertex, string fragment)
    {
        var program = _gl.CreateProgram();
        var shaders = new List<uint>();
        foreach (var (type, source) in new[] { (ShaderType.VertexShader, vertex), (ShaderType.FragmentShader, fragment) })
        {
            var shader = _gl.CreateShader(type);
            _gl.ShaderSource(shader, "#version 330 core\n" + source);
            _gl.CompileShader(shader);
            _gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
            if (compiled == 0)
                throw new InvalidOperationException($"A world shader did not compile: {_gl.GetShaderInfoLog(shader)}");
            _gl.AttachShader(program, shader);
            shaders.Add(shader);
        }

        _gl.LinkProgram(program);
        foreach (var shader in shaders)
            _gl.DeleteShader(shader);
        return _gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? program
            : throw new InvalidOperationException($"A world shader did not link: {_gl.GetProgramInfoLog(program)}");
    }

    /// <summary>A rectangle of shadow-map texels, from the first corner up to but not including the second.</summary>
    private readonly record struct TexelArea(int X0, int Y0, int X1, int Y1)
    {
        public TexelArea Within(int size) =>
            new(Math.Clamp(X0, 0, size), Math.Clamp(Y0, 0, size), Math.Clamp(X1, 0, size), Math.Clamp(Y1, 0, size));
    }

    /// <summary>
    /// One chunk's triangles of one material, its indices in the runs of <see cref="ChunkRuns"/>: with
    /// <see cref="AwayFrom"/> set, a view in that direction skips the faces turned away from it.
    /// </summary>
    private sealed record Batch(
        GpuBuffer Buffer, Bounds Bounds, Material Material, int Layer, bool CastsShadows, (int X, int Z) Cell, IReadOnlyList<Piece> Pieces,
        ChunkRuns Runs, Vector3? AwayFrom)
    {
        /// <summary>Whether a camera looking along <paramref name="view"/> (see <see cref="TurnedAway.ViewOf"/>) skips the turned-away faces.</summary>
        public bool SkipsAway(Vector3? view) => AwayFrom is { } away && TurnedAway.Shares(view, away);

        /// <summary>How many indices a close or a wide view draws, with or without the turned-away faces.</summary>
        public int Seen(bool wide, bool skipsAway)
        {
            var (main, rest) = Runs.Drawn(wide, skipsAway);
            return main.Count + rest.Count;
        }

        /// <summary>Draws what a close or a wide view sees and counts its triangles.</summary>
        public void Draw(bool wide, bool skipsAway, Stats stats)
        {
            var (main, rest) = Runs.Drawn(wide, skipsAway);
            Buffer.Draw(main.First, main.Count);
            Buffer.Draw(rest.First, rest.Count);
            stats.Count((main.Count + rest.Count) / 3);
        }
    }

    /// <summary>
    /// The triangles one renderer gave a chunk at one sight: where its corners lie in the chunk's buffer, where the indices
    /// of its faces seen and turned away lie, and the box round them.
    /// </summary>
    private readonly record struct Piece(
        MeshRenderer Renderer, Sight Sight, int First, int Count, int FirstIndex, int IndexCount, int AwayFirstIndex, int AwayIndexCount,
        Vector3 Min, Vector3 Max);

    /// <summary>
    /// The triangles of one chunk and material, in a GPU buffer of their known size: first the triangles read now,
    /// written through a mapping, then what is kept from the chunks baked before, its corners copied on the GPU and its
    /// indices moved to their new place; each in the run of its sight.
    /// </summary>
    private sealed class Group((int X, int Z) cell, Material material, int layer, bool castsShadows, Vector3? awayFrom)
    {
        private readonly List<(GpuBuffer From, Piece Piece)> _kept = [];
        // Corners of each sight's run and indices of each slot, kept and read, and where the next read one goes.
        private readonly int[] _runs = new int[3];
        private readonly int[] _indexRuns = new int[(int)ChunkRuns.Slot.End];
        private readonly int[] _next = new int[3];
        private readonly int[] _nextIndex = new int[(int)ChunkRuns.Slot.End];
        // The piece each run is filling, so a renderer's triangles at one sight stay one piece.
        private readonly int[] _open = [-1, -1, -1];
        private Vector3 _min = new(float.PositiveInfinity);
        private Vector3 _max = new(float.NegativeInfinity);
        private PackedVertex* _corners;
        private void* _indices;
        private bool _reads;

        public (int X, int Z) Cell => cell;

        public Material Material => material;

        public int Layer => layer;

        public bool CastsShadows => castsShadows;

        public Vector3? AwayFrom => awayFrom;

        public ChunkRuns Runs { get; } = new();

        public GpuBuffer? Buffer { get; private set; }

        public List<Piece> Pieces { get; } = [];

        public Bounds Bounds => Bounds.FromMinMax(_min, _max);

        private static int Run(Sight sight) => sight switch { Sight.Near => 0, Sight.Far => 2, _ => 1 };

        /// <summary>Counts a triangle to be read, whether it is turned away, and the corners it adds, in the first pass.</summary>
        public void Count(Sight sight, bool away, int newCorners)
        {
            _runs[Run(sight)] += newCorners;
            _indexRuns[(int)ChunkRuns.Of(sight, away)] += 3;
            _reads = true;
        }

        public void Keep(GpuBuffer from, Piece piece)
        {
            _kept.Add((from, piece));
            _runs[Run(piece.Sight)] += piece.Count;
            _indexRuns[(int)ChunkRuns.Of(piece.Sight, away: false)] += piece.IndexCount;
            _indexRuns[(int)ChunkRuns.Of(piece.Sight, away: true)] += piece.AwayIndexCount;
        }

        /// <summary>Whether <see cref="Begin"/> was called.</summary>
        public bool Begun { get; private set; }

        /// <summary>Makes the buffer and maps it for writing; what is kept goes first in each run, its indices moved now.</summary>
        public void Begin(GL gl)
        {
            Begun = true;
            Runs.Lay(_indexRuns);
            for (var slot = 0; slot < _nextIndex.Length; slot++)
                _nextIndex[slot] = Runs[(ChunkRuns.Slot)slot];
            var indices = Runs.Indices;
            if (indices == 0)
                return;
            Buffer = new GpuBuffer(gl, _runs[0] + _runs[1] + _runs[2], indices);
            (_next[0], _next[1], _next[2]) = (0, _runs[0], _runs[0] + _runs[1]);
            _corners = _reads ? Buffer.MapCorners() : null;
            _indices = Buffer.MapIndices();
            foreach (var (from, piece) in _kept)
            {
                var run = Run(piece.Sight);
                var (seen, away) = ((int)ChunkRuns.Of(piece.Sight, away: false), (int)ChunkRuns.Of(piece.Sight, away: true));
                var moved = piece with { First = _next[run], FirstIndex = _nextIndex[seen], AwayFirstIndex = _nextIndex[away] };
                from.ReadIndices(piece.FirstIndex, piece.IndexCount, moved.First - piece.First, Buffer, _indices, moved.FirstIndex);
                from.ReadIndices(piece.AwayFirstIndex, piece.AwayIndexCount, moved.First - piece.First, Buffer, _indices,
                    moved.AwayFirstIndex);
                Pieces.Add(moved);
                _min = Vector3.Min(_min, piece.Min);
                _max = Vector3.Max(_max, piece.Max);
                _next[run] += piece.Count;
                _nextIndex[seen] += piece.IndexCount;
                _nextIndex[away] += piece.AwayIndexCount;
            }
        }

        /// <summary>
        /// Adds triangle (a, b, c) of <paramref name="renderer"/>, turned by <paramref name="turn"/>, whose corners are
        /// <paramref name="corners"/> among the renderer's shared corners in this group (see <see cref="SharedCorners"/>);
        /// new corners are placed by <paramref name="model"/> and written, its indices to the run of faces turned
        /// <paramref name="away"/> or seen.
        /// </summary>
        public void Add(MeshRenderer renderer, in PackedVertex a, in PackedVertex b, in PackedVertex c, int turn, bool away,
            ReadOnlySpan<int> corners, Matrix4x4 model)
        {
            var run = Run(a.Sight);
            var at = _open[run];
            if (at < 0 || Pieces[at].Renderer != renderer)
            {
                Pieces.Add(new Piece(renderer, a.Sight, _next[run], 0, _nextIndex[(int)ChunkRuns.Of(a.Sight, away: false)], 0,
                    _nextIndex[(int)ChunkRuns.Of(a.Sight, away: true)], 0, new Vector3(float.PositiveInfinity),
                    new Vector3(float.NegativeInfinity)));
                _open[run] = at = Pieces.Count - 1;
            }

            var piece = Pieces[at];
            var slot = (int)ChunkRuns.Of(a.Sight, away);
            var (count, min, max) = (piece.Count, piece.Min, piece.Max);
            for (var i = 0; i < 3; i++)
            {
                if (corners[i] >= piece.Count)
                {
                    var corner = Baked(SharedCorners.Corner(a, b, c, turn, i), model);
                    _corners[piece.First + corners[i]] = corner;
                    min = Vector3.Min(min, corner.Position);
                    max = Vector3.Max(max, corner.Position);
                    count = Math.Max(count, corners[i] + 1);
                }

                Buffer!.WriteIndex(_indices, _nextIndex[slot]++, (uint)(piece.First + corners[i]));
            }

            _next[run] = piece.First + count;
            Pieces[at] = away
                ? piece with { Count = count, AwayIndexCount = piece.AwayIndexCount + 3, Min = min, Max = max }
                : piece with { Count = count, IndexCount = piece.IndexCount + 3, Min = min, Max = max };
            (_min, _max) = (Vector3.Min(_min, min), Vector3.Max(_max, max));
        }

        /// <summary>Hands the written part to the GPU and copies in the kept corners; false when the driver lost it.</summary>
        public bool Finish()
        {
            if (Buffer is null)
                return true;
            var written = Buffer.Unmap(corners: _corners != null, indices: _indices != null);
            _corners = null;
            _indices = null;
            for (var i = 0; i < _kept.Count; i++)
                Buffer.CopyCornersFrom(_kept[i].From, _kept[i].Piece.First, _kept[i].Piece.Count, Pieces[i].First);
            return written;
        }
    }

    internal sealed class Stats
    {
        private readonly WorldPassStats[] _passes = new WorldPassStats[Enum.GetValues<WorldPass>().Length];

        public int DrawCalls { get; private set; }

        public int Triangles { get; private set; }

        public int Culled { get; set; }

        public bool StillShadowsRedrawn { get; set; }

        /// <summary>The pass that draws are counted to.</summary>
        public WorldPass Pass { get; set; }

        public WorldPassStats Of(WorldPass pass) => _passes[(int)pass];

        public void Reset()
        {
            (DrawCalls, Triangles, Culled, StillShadowsRedrawn) = (0, 0, 0, false);
            Array.Clear(_passes);
        }

        public void Count(int triangles)
        {
            DrawCalls++;
            Triangles += triangles;
            ref var pass = ref _passes[(int)Pass];
            pass = new WorldPassStats(pass.DrawCalls + 1, pass.Triangles + triangles);
        }
    }
}
