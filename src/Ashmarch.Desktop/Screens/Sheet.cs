/*
 * Builds a view's elements on first use and fades them in. Refresh skips a hidden sheet; otherwise
 * it calls EnsureBuilt, raises the opacity and refreshes the children, and InternalRender draws
 * them. What either throws ends in Report while the log survives exceptions, and goes on to the
 * caller otherwise.
 */
using Myra.Graphics2D;

namespace Ashmarch.Desktop.Screens;

/// <summary>One view on the whole canvas. Where the game is to survive exceptions, a faulty view fails alone and is logged once.</summary>
sealed class Sheet(Func<Element> build, Log log, Backing? backing = null) : Layers
{
    const float FadeSeconds = 0.12f;

    bool _isBuilt;
    bool _hasFailed;

    public Backing? Backing { get; } = backing;

    public void EnsureBuilt()
    {
        if (_isBuilt) return;

        // Set before the build, so a view that throws while building is not built again on the
        // next frame.
        _isBuilt = true;
        log.Guard(() => Add(build()));
    }

    public override void Refresh()
    {
        if (!Visible) return;

        EnsureBuilt();
        Opacity = MathF.Min(Opacity + Surface.DeltaTime / FadeSeconds, 1);
        try
        {
            base.Refresh();
        }
        catch (Exception exception) when (log.SurvivesExceptions)
        {
            Report(exception);
        }
    }

    public override void InternalRender(RenderContext context)
    {
        var scissor = context.Scissor;
        try
        {
            base.InternalRender(context);
        }
        catch (Exception exception) when (log.SurvivesExceptions)
        {
            // The failed child may have left its own clipping behind, which would cut off whatever
            // is drawn next.
            context.Scissor = scissor;
            Report(exception);
        }
    }

    public override bool InputFallsThrough(Point localPos) => Backing == null;

    protected override void Paint(Painter painter)
    {
        if (Backing is Screens.Backing.Dimmed or Screens.Backing.Stacked) painter.Fill(Box, new Color(9, 6, 16) * 0.66f);
    }

    void Report(Exception exception)
    {
        if (!_hasFailed) log.Exception(exception);
        _hasFailed = true;
    }
}
