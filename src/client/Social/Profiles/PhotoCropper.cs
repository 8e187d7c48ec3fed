/*
 * Shows a picture under a fixed frame and hands back the chosen square as a new sprite. Dragging
 * and zooming replace the preview's CropSelection, which does the clamping. The wheel acts through
 * the slider, so the two stay in step. Accept passes the cut picture to the callback, while Cancel
 * closes without calling it.
 */
namespace VelvetAce.Client.Social.Profiles;

/// <summary>Lets the player move and zoom a picture under a square frame.</summary>
sealed class PhotoCropper : Popup
{
    const float FrameSide = 320;
    const int ZoomSteps = 50;
    const int StepsPerNotch = 5;

    readonly Preview preview;
    readonly Slider zoom;

    public PhotoCropper(Sprite picture, Action<Sprite> accepted)
        : base(Lang.UploadPhoto)
    {
        // Comes before the slider, whose callback and Interactable both read the preview's
        // selection.
        preview = new Preview(new CropSelection(picture));
        // The slider counts whole steps from 0 to 50, so step 25 means a zoom of 0.5.
        zoom = new("Zoom", ZoomSteps, step => preview.Selection = preview.Selection.ZoomedTo((float)step / ZoomSteps))
        {
            Width = 320,
            Interactable = preview.Selection.CanZoom,
        };
        Dismissed = Cancel;
        Content = new Column(12)
        {
            new Handle(this) { preview.Stretched() }
                .Named("CropArea")
                .Sized(600, 368),
            new Row(12)
            {
                new Icon(Glyph.MagnifyMinusOutline, 24, Theme.Soft),
                zoom,
                new Icon(Glyph.MagnifyPlusOutline, 24, Theme.Soft),
            },
            new Label(Lang["profile.cropHint"], Theme.Caption) { Width = 600, MaxLines = 1 },
            new ButtonRow(
                new Button("Cancel", Lang.Cancel, Theme.Quiet, Cancel),
                new Button("Accept", Lang["profile.usePhoto"], Theme.Primary, Accept)
                {
                    Shortcut = Key.Enter,
                    Silent = true,
                }
            ),
        };

        void Accept()
        {
            Close();
            accepted(preview.Selection.Cut());
        }
    }

    void Cancel()
    {
        Stage.Log.Info("Photo could not be saved. Please try another file.");
        Close();
    }

    sealed class Handle(PhotoCropper cropper) : Control
    {
        public override Cursor Cursor => Cursor.Hand;

        protected override bool AcceptsDrag(Vector2 moved) => true;

        protected override void OnDrag(Pointer pointer)
        {
            var selection = cropper.preview.Selection;
            // The picture follows the pointer, so the square moves the other way; Y keeps its sign
            // because the selection counts y downwards. With a square of 800 pixels in the frame
            // of 320, dragging 32 to the right moves the centre 80 pixels left.
            var moved = new Vector2(-pointer.Delta.X, pointer.Delta.Y) * selection.Side / FrameSide;
            cropper.preview.Selection = selection.MovedBy(moved);
        }

        protected override bool OnWheel(Vector2 notches)
        {
            // One notch is five steps, a tenth of the zoom range. The wheel counts as handled even
            // when the picture cannot be zoomed.
            if (cropper.zoom.Interactable)
                cropper.zoom.Change(
                    Math.Clamp(cropper.zoom.Value + (int)MathF.Round(notches.Y * StepsPerNotch), 0, ZoomSteps)
                );
            return true;
        }
    }

    sealed class Preview(CropSelection start) : CachedNode
    {
        public CropSelection Selection
        {
            get;
            // Selections are immutable, so each change has to come through here, where SetPaint
            // can see it. The starting value is written directly to the field.
            set => SetPaint(ref field, value);
        } = start;

        protected override void Paint(SKCanvas canvas, SKRect box)
        {
            var frame = Ornaments.Around(0, 0, FrameSide / 2);
            using (canvas.Within(box, 16))
            {
                canvas.Fill(box, Theme.Night);
                Selection.Draw(canvas, FrameSide);
                // Shuts the frame out of the clip, so the next fill darkens only what will be cut
                // away. The outlines come after the using block, when this clip no longer applies.
                canvas.ClipRect(frame, SKClipOperation.Difference);
                canvas.Fill(box, Theme.Night.Faded(0.7f));
            }
            // The circle is what an avatar will show of it.
            canvas.Outline(frame, FrameSide / 2, Theme.White.Faded(0.55f));
            canvas.Outline(frame, 2, Theme.GoldRim, 2.5f);
            canvas.Outline(box, 16, Theme.Line);
        }
    }
}
