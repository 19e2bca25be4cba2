/*
 * Turns the data record of one fruit file into a template that builds fruit objects. The
 * constructor reads and checks each value up front, so a bad file fails while loading and not when
 * a fruit is launched. References to other templates stay as path strings until Link swaps them
 * for the templates themselves. Template may be taken before Link, because Build reads the linked
 * fields only when it runs, but no fruit should be built until Link has finished.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Rendering;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Scene;

/// <summary>
/// A fruit template file (Prefabs/Fruits): life, damage pictures, parts, burst and splash pictures,
/// hit colours, critical band, spin, and the body's collider, mass and gravity. Parts and particles
/// name other templates, which are linked once every file has been read.
/// </summary>
internal sealed class FruitTemplateFile
{
    /// <summary>
    /// Lower than the knife's picture order of 20, so the two values have to be changed with each
    /// other in mind.
    /// </summary>
    public const int PictureSortingOrder = 10;

    private readonly string _name;
    /// <summary>
    /// Kept after construction so that a failed Link can still report its error through the same
    /// reader as the constructor.
    /// </summary>
    private readonly TemplateFields _fields;
    private readonly int _life;
    private readonly float _rotateSpeed;
    private readonly float _criticalX;
    private readonly Sprite _picture;
    private readonly Sprite[] _fruitSprs;
    private readonly bool _isMustSplit;
    private readonly string[] _partPaths;
    private readonly string _breakPsPath;
    private readonly string _piecePsPath;
    private readonly Sprite[] _breakSprs;
    private readonly float _breakPsScale;
    private readonly Sprite[] _splashSprs;
    private readonly Gradient _gradient;
    private readonly float _radius;
    private readonly Vector2 _colliderOffset;
    private readonly float _bounciness;
    private readonly float _mass;
    private readonly float _gravityScale;
    private readonly float _size;
    /// <summary>
    /// Empty, with the two particle templates null, until Link runs; a fruit built earlier would be
    /// handed these empty values without any error.
    /// </summary>
    private Template[] _parts = [];
    private Template? _breakPs;
    private Template? _piecePs;

    public FruitTemplateFile(TemplateFields f, FruitTemplateData d, string name)
    {
        _name = name;
        _fields = f;
        _life = f.Int(d.Life, "life", min: 1);
        _rotateSpeed = f.Float(d.RotateSpeed, "rotateSpeed", 5f);
        _criticalX = f.Float(d.CriticalX, "criticalX", 0.1f, min: 0);
        _fruitSprs = f.Sprites(d.FruitSprs, "fruitSprs");
        // Needs the damage pictures, so they are read first. A file with no "sprite" but two
        // damage pictures starts with the first of them; a file with neither is rejected.
        _picture = f.OptionalSprite(d.Sprite, "sprite") ?? (_fruitSprs.Length > 0
            ? _fruitSprs[0]
            : throw f.Error("sprite", "missing; a fruit without damage pictures (\"fruitSprs\") needs its picture here"));
        _isMustSplit = TemplateFields.Bool(d.IsMustSplit, false);
        _partPaths = f.Strings(d.FruitParts, "fruitParts");
        _breakPsPath = f.String(d.BreakPs, "breakPs");
        _piecePsPath = f.String(d.PiecePs, "piecePs");
        _breakSprs = f.Sprites(d.BreakSprs, "breakSprs", required: true);
        _breakPsScale = f.Float(d.BreakPsScale, "breakPsScale", min: 0.01f);
        _splashSprs = f.Sprites(d.SplashSprs, "splashSprs", required: true);
        _gradient = f.Gradient(d.Gradient, "gradient");
        var colliderData = f.Required(d.Collider, "collider");
        var collider = f.Nested("collider");
        _radius = collider.Float(colliderData.Radius, "radius", min: 0.05f);
        _colliderOffset = collider.Pair(colliderData.Offset, "offset", Vector2.Zero);
        _bounciness = collider.Float(colliderData.Bounciness, "bounciness", 0.5f, min: 0, max: 1);
        _mass = f.Float(d.Mass, "mass", min: 0.05f);
        _gravityScale = f.Float(d.GravityScale, "gravityScale", 1f, min: 0);
        _size = f.Float(d.Size, "size", 1f, min: 0.05f);
        // Checked in one direction only: parts may be listed without the flag, but the flag
        // without parts is refused.
        if (_isMustSplit && _partPaths.Length == 0)
        {
            throw f.Error("fruitParts", "missing; \"isMustSplit\" is set, so the fruit needs parts to split into");
        }
    }

    public IReadOnlyList<string> PartPaths => _partPaths;

    /// <summary>
    /// Each read wraps the same Build in a new Template, so results differ as objects but share
    /// this file's values.
    /// </summary>
    public Template Template => new(_name, Build);

    /// <summary>Resolves the templates this one names; a name without a template is an error of this file.</summary>
    public void Link(Func<string, Template?> find)
    {
        // Filled in file order, so the index in an error such as fruitParts[1] points at the
        // second path in the file.
        _parts = new Template[_partPaths.Length];
        for (int i = 0; i < _partPaths.Length; i++)
        {
            _parts[i] = find(_partPaths[i]) ?? throw Missing($"fruitParts[{i}]", _partPaths[i]);
        }
        _breakPs = find(_breakPsPath) ?? throw Missing("breakPs", _breakPsPath);
        _piecePs = find(_piecePsPath) ?? throw Missing("piecePs", _piecePsPath);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, which lets callers write it after "?? throw".
    /// </summary>
    private TemplateLoadException Missing(string field, string path) =>
        _fields.Error(field, $"expected a template at assets/Resources/{path}.json, found none");

    /// <summary>
    /// The root object holds body, collider and controller, while the picture sits on a child. Only
    /// that child is scaled by the size: with size 2 and radius 0.5 the picture doubles and the
    /// collider radius stays 0.5.
    /// </summary>
    private GameObject Build(Runtime runtime, Transform? parent)
    {
        var obj = new GameObject(runtime, _name, parent) { Layer = SceneValues.FruitLayer };
        obj.AddComponent(new Rigidbody2D { Mass = _mass, GravityScale = _gravityScale, FreezeRotation = true });
        obj.AddComponent(new CircleCollider2D { Radius = _radius, Offset = _colliderOffset, Bounciness = _bounciness, Friction = 0 });
        var picture = new GameObject(runtime, "Picture", obj.Transform);
        picture.Transform.LocalScale = new Vector3(_size, _size, 1);
        // Made before the controller, which takes this renderer as its fruitSR.
        var renderer = picture.AddComponent(new SpriteRenderer { Sprite = _picture, SortingOrder = PictureSortingOrder });
        // Set before it is added, so that its Awake sees the fruit as made (a pooled fruit goes back to that).
        obj.AddComponent(new FruitController
        {
            life = _life,
            rotateSpeed = _rotateSpeed,
            criticalX = _criticalX,
            fruitSR = renderer,
            fruitSprs = _fruitSprs,
            isMustSplit = _isMustSplit,
            fruitParts = _parts,
            breakPs = _breakPs,
            piecePs = _piecePs,
            breakSprs = _breakSprs,
            breakPsScale = _breakPsScale,
            splashSprs = _splashSprs,
            gradient = _gradient,
        });
        return obj;
    }
}
