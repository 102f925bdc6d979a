/*
 * Follows the level provider's progress from Start until the object is destroyed, and picks the
 * icon again at each value it receives. The progress value itself is not used; it only signals
 * when to read the provider's Stage.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Levels.Panels;

/// <summary>Beside the level panel, the icon of what the next stage brings; hidden when the next stage brings nothing listed.</summary>
public sealed class LevelItemIcon : Behaviour
{
    [SerializeField] private Image? _image;
    [SerializeField] private List<LevelItemIconData> _icons = [];

    private LevelProgressProvider _levelProgressProvider = null!;
    private IDisposable? _subscription;

    public Image? Image { get => _image; set => _image = value; }
    public List<LevelItemIconData> Icons => _icons;

    public void Construct(LevelProgressProvider levelProgressProvider) => _levelProgressProvider = levelProgressProvider;

    protected override void Start() => _subscription = _levelProgressProvider.Progress.Subscribe(OnProgress);

    protected override void OnDestroy() => _subscription?.Dispose();

    private void OnProgress(Progress progress)
    {
        if (_image is null) return;
        // The provider raises Stage before it sets the progress, so a stage step is already
        // counted here. At stage 3 this seeks the entry for stage 4, and the first of duplicates
        // wins.
        var next = _icons.FirstOrDefault(icon => icon.Stage == _levelProgressProvider.Stage + 1);
        if (next is not null) _image.Sprite = next.Icon;
        _image.GameObject.SetActive(next is not null);
    }
}
