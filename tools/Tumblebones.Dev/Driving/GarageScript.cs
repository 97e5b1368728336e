namespace Tumblebones.Dev;

/// <summary>Works the character screen with the pointer.</summary>
public static class GarageScript
{
    extension(GameDriver driver)
    {
        /// <summary>Opens the screen from the in-round screen, and returns when its lists are full.</summary>
        public CharacterUI OpenGarage()
        {
            driver.Click("CharacterBtn");
            driver.WaitUntil(() => CharacterUICommon.postureDic.Count > 0);
            return CharacterUICommon.characterUI;
        }

        /// <summary>Drags the card's list until the card shows, and presses one of its buttons: Select, Unlock or Try.</summary>
        public void PressCard(UiElement card, string button)
        {
            var view = card.Node.FindAbove<UiScroll>()!.Rect.ScreenRect;
            var reach = view.Height * 0.45f;
            for (var drags = 0; drags < 12 && MathF.Abs(Distance()) > reach; drags++)
            {
                driver.Press(view.Centre);
                driver.Glide(view.Centre + Vec2.Up * Maths.Clamp(Distance(), -reach, reach));
                driver.Play(0.3f);
                driver.Release();
                driver.Play(0.3f);
            }

            driver.Click($"{card.Node.Name}/{button}");

            float Distance() => view.Centre.Y - card.Rect.ScreenRect.Centre.Y;
        }

        public void PressCard(CharacterType character, string button)
        {
            driver.Click("CharacterTab");
            driver.PressCard(CharacterUICommon.characterDic[character], button);
        }

        public void PressCard(VehicleType vehicle, string button)
        {
            driver.Click("VehicleTab");
            driver.Step();
            driver.PressCard(CharacterUICommon.vehicleDic[vehicle], button);
        }
    }
}
