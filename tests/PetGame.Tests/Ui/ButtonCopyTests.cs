/*
 * Checks what a copied button's click handlers are bound to: a handler on a component of the
 * button itself moves over to the copy's component, while one on an outside object stays shared.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Ui;

public sealed class ButtonCopyTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void CopiedButton_CallsTheCopysComponentAndSharesOutsideHandlers()
    {
        SceneObject template = null!;
        Counter outside = null!;
        host.BuildScene(_ =>
        {
            outside = new SceneObject("Outside").AddComponent<Counter>();
            template = UiFactory.Button(UiFactory.Canvas().Transform, "Level button", "1", Anchor.Centre, Vector2.Zero, new Vector2(100f, 60f)).SceneObject;
            // This counter sits on the button itself, so instantiating the button makes a second
            // one; the copy's click must count there and leave this one at 0.
            var own = template.AddComponent<Counter>();
            var button = template.GetComponent<Button>()!;
            button.OnClick.Add(own.Hit);
            button.OnClick.Add(outside.Hit);
        });

        var copy = SceneObject.Instantiate(template, template.Transform.Parent);
        copy.GetComponent<Button>()!.Click();

        Assert.Equal(1, copy.GetComponent<Counter>()!.Hits);
        Assert.Equal(0, template.GetComponent<Counter>()!.Hits);
        Assert.Equal(1, outside.Hits);
    }

    private sealed class Counter : Component
    {
        public int Hits { get; private set; }

        public void Hit() => Hits++;
    }
}
