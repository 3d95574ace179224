using Dustmere.Engine.Tweens;
using Dustmere.Game.Content.Files;

namespace Dustmere.Game.Content;

public sealed partial class StoryCheck
{
    private void CheckTransitions()
    {
        const string file = StoryDocument.TransitionsFile;
        foreach (var transition in document.Transitions)
        {
            var name = transition.Asset;
            if (string.IsNullOrWhiteSpace(name))
                Report(file, transition.Line, null, "asset", "the transition has no asset name");
            CheckFade(file, name, "fadeIn", transition.FadeIn);
            CheckFade(file, name, "fadeOut", transition.FadeOut);
            if (transition.Delay < 0f)
                Report(file, transition.Line, name, "delay", "a delay cannot be negative");
        }
    }

    private void CheckFade(string file, string? name, string field, FadeEntry fade)
    {
        Colour(file, fade.Line, name, field + ".fadeColour", fade.FadeColour);
        Curve(file, fade.Line, name, field + ".tweenType", fade.TweenType);
        if (fade.FadeTime < 0f)
            Report(file, fade.Line, name, field + ".fadeTime", "a fade cannot take negative time");
    }

    private void CheckTemplates()
    {
        const string file = StoryDocument.TemplatesFile;
        foreach (var template in document.Templates)
        {
            var name = template.Name;
            if (string.IsNullOrWhiteSpace(name))
                Report(file, template.Line, null, "name", "the template has no name");
            if (!TemplateComponents.Builders.TryGetValue(template.Component ?? "", out var builder))
            {
                Report(file, template.Line, name, "component",
                    $"'{template.Component}' is not a template component; write one of {string.Join(", ", TemplateComponents.Builders.Keys)}");
                continue;
            }
            foreach (var given in TemplateComponents.GivenFields(template).Where(f => !builder.Fields.Contains(f)))
                Report(file, template.Line, name, given, $"{template.Component} has no field '{given}'");
            CheckSceneValues(file, template, builder);
            if (builder is Layout.Templates.PointNClickTemplate)
                CheckClickObjects(file, template);
            SpriteReference(file, template.Line, name, "overlaySprite", template.OverlaySprite);
            if (template.OverlayStartColour is { } start)
                Colour(file, template.Line, name, "overlayStartColour", start);
            if (template.OverlayEndColour is { } end)
                Colour(file, template.Line, name, "overlayEndColour", end);
            Curve(file, template.Line, name, "easeType", template.EaseType);
            CheckSounds(file, template);
        }
    }

    /// <summary>A scene names every node it plays, and only those, and gives only the texts it shows.</summary>
    private void CheckSceneValues(string file, TemplateEntry template, Layout.Templates.TemplateBuilder builder)
    {
        foreach (var field in builder.Dialogues.Where(f => !template.Dialogues.ContainsKey(f)))
            Report(file, template.Line, template.Name, "dialogues." + field, $"{template.Component} needs the node it plays here");
        foreach (var (field, node) in template.Dialogues)
        {
            if (!builder.Dialogues.Contains(field))
                Report(file, template.Line, template.Name, "dialogues." + field, $"{template.Component} plays no node '{field}'");
            else
                NodeReference(file, template.Line, template.Name, "dialogues." + field, node);
            if (builder.PlayedDialogues.Contains(field))
                PlayedNode(file, template.Line, template, "dialogues." + field, node);
            if (builder.NumberedDialogues.Contains(field) && !node.Any(char.IsAsciiDigit))
                Report(file, template.Line, template.Name, "dialogues." + field,
                    $"{template.Component} compares node numbers: the asset name '{node}' must hold one");
        }
        foreach (var field in template.Texts.Keys.Where(f => !builder.Texts.Contains(f)))
            Report(file, template.Line, template.Name, "texts." + field, $"{template.Component} shows no text '{field}'");
        foreach (var field in builder.Sprites.Where(f => !template.Sprites.ContainsKey(f)))
            Report(file, template.Line, template.Name, "sprites." + field, $"{template.Component} needs the picture it shows here");
        foreach (var (field, sprite) in template.Sprites)
        {
            if (!builder.Sprites.Contains(field))
                Report(file, template.Line, template.Name, "sprites." + field, $"{template.Component} shows no picture '{field}'");
            else
                SpriteReference(file, template.Line, template.Name, "sprites." + field, sprite);
        }
    }

    /// <summary>A node a scene jumps to must start a section: a save is walked to from the start of its section, and
    /// no way through the story leads there.</summary>
    private void PlayedNode(string file, int line, TemplateEntry template, string field, string node)
    {
        if (nodes.ContainsKey(node) && !document.Driver.SectionStarters.Contains(node, StringComparer.Ordinal))
            Report(file, line, template.Name, field,
                $"{template.Component} jumps to '{node}': list it in {StoryDocument.DriverFile} under sectionStarters, so that a save made there can be restored");
    }

    private void Colour(string file, int line, string? name, string field, List<float> channels)
    {
        if (channels.Count != 4 || channels.Any(c => c is < 0f or > 1f))
            Report(file, line, name, field, "a colour is four numbers from 0 to 1: red, green, blue, alpha");
    }

    private void Curve(string file, int line, string? name, string field, string? curve)
    {
        if (curve is not null && !Enum.GetNames<Ease>().Contains(curve, StringComparer.Ordinal))
            Report(file, line, name, field, $"'{curve}' is not an easing curve; the curves are {string.Join(", ", Enum.GetNames<Ease>())}");
    }
}
