/*
 * Shows one course and keeps its slider and label in step. SetCourse must come first, since it
 * sets the slider's maximum, which the label and the animation read.
 */
namespace Teefolk.Game;

/// <summary>A course's card, with the points gathered on it.</summary>
public sealed class CourseProgressUI : Component
{
    public required Label title, sliderLabel;
    public required Slider slider;

    public Course? course { get; private set; }

    public void SetCourse(Course course, int number)
    {
        this.course = course;
        title.Text = $"{ShownNumbers.Whole(number)}. {course.displayName}";
        slider.Max = course.pointRequirementDynamic;
        SetSlider(course.pointProgess);
    }

    public void SetSlider(float value)
    {
        slider.Value = value;
        sliderLabel.Text = string.Create(ShownNumbers.Format, $"{value:#,0}/{slider.Max:#,0}");
    }

    public IEnumerable<Wait> CoAnimateChange(float from, float to, float duration)
    {
        // With a maximum of 100, 30 to 60 slows towards its end, 30 to 100 speeds up, and 0 to 100
        // runs evenly.
        var ease = to < slider.Max ? Ease.OutSine : from > 0 ? Ease.InSine : Ease.Linear;
        this.KillTweens();
        SetSlider(from);
        yield return Tween.To(this, from, to, duration, SetSlider).Eased(ease).Finished;
        if (to == slider.Max)
            slider.Node.PunchScale(0.07f, 0.2f);
    }
}
