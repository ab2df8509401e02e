namespace Kiln.Engine.UI;

/// <summary>A frame factory whose templates were listed at authoring time (template prototypes' frames).</summary>
public sealed class TemplateFrameFactory : FrameFactory
{
    public Frame[] templates = [];

    protected override T? GetTemplate<T>() where T : class
    {
        for (var i = 0; i < templates.Length; i++)
            if (templates[i] is T template) return template;
        return null;
    }
}
