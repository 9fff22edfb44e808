/*
 * Keeps a ring at the share of extra letters collected towards extraWordsAmount. Start sets the
 * ring at once and subscribes to the manager; each later event only records a start, a target and
 * a zeroed clock, and Update moves the ring between them over ringAnimDuration. Both go through
 * SetRing, which keeps ShownProgress in step with what is drawn. Pulse is independent of the ring
 * and is called from outside.
 */
using Gridfinder.Engine.Core;

namespace Corvel.WordBlocks;

/// <summary>The extra-words button: its ring fills with the letters of extra words towards the next reward.</summary>
public sealed class ExtraWordsButton : UIComponentBase
{
    public ProgressRing? progressRing;
    /// <summary>A radially filled ring image drawn with the progress, for a ring made of one image.</summary>
    public Gridfinder.Engine.UI.Image? ringFill;
    public float ringAnimDuration = 0.5f;
    public int pulseAmount = 2;
    public float pulseForce = 1.15f;
    public float pulseAnimDuration = 0.3f;

    private float _from;
    private float _to;
    private float _elapsed;
    private bool _animating;
    private bool _subscribed;
    private Coroutine? _pulse;

    public float ShownProgress { get; private set; }

    protected override void Start()
    {
        _to = Progress();
        SetRing(_to);
        if (WordBlocksGameManager.Instance is { } manager && !_subscribed)
        {
            manager.OnExtraLettersChanged += OnExtraLettersChanged;
            _subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        // The manager's event would otherwise keep a reference to this button and go on calling it
        // after it is destroyed.
        if (_subscribed && WordBlocksGameManager.TryGet(out var wordBlocks))
        {
            wordBlocks.OnExtraLettersChanged -= OnExtraLettersChanged;
        }
    }

    /// <summary>
    /// The cast comes before the division, so 3 letters of 12 give 0.25 and not 0; without a
    /// manager, or with an amount of 0 or less, the result is 0.
    /// </summary>
    public static float Progress()
    {
        var manager = WordBlocksGameManager.Exists ? WordBlocksGameManager.Instance : null;
        return manager is { extraWordsAmount: > 0 } ? (float)manager.ExtraLetters / manager.extraWordsAmount : 0;
    }

    public void OnExtraLettersChanged()
    {
        // Starting from the shown value lets an event that arrives in mid-animation continue
        // without a jump.
        _from = ShownProgress;
        _to = Math.Clamp(Progress(), 0, 1);
        _elapsed = 0;
        _animating = true;
    }

    public void Pulse()
    {
        var scale = transform.localScale;
        StopCoroutine(_pulse);
        _pulse = StartCoroutine(PulseEffect.Routine(GetRect(), new System.Numerics.Vector2(scale.X, scale.Y), pulseAmount, pulseForce, pulseAnimDuration, () => _pulse = null));
    }

    protected override void Update()
    {
        if (!_animating)
        {
            return;
        }
        _elapsed += Time.deltaTime;
        if (_elapsed >= ringAnimDuration)
        {
            _animating = false;
        }
        // The clamp stops a long frame from overshooting the target, and a duration of 0 goes
        // straight to it.
        var t = ringAnimDuration > 0 ? Math.Clamp(_elapsed / ringAnimDuration, 0, 1) : 1;
        SetRing(_from + (_to - _from) * t);
        if (!_animating && _to == 1)
        {
            // The counter reached the reward and wrapped: the ring fills up, then runs back to what is left over.
            _from = 1;
            _to = Math.Clamp(Progress(), 0, 1);
            _elapsed = 0;
            _animating = true;
        }
    }

    private void SetRing(float p)
    {
        ShownProgress = p;
        progressRing?.SetProgress(p);
        if (ringFill)
        {
            ringFill!.fillAmount = p;
        }
    }
}
