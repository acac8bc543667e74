namespace Kihap.Game;

public sealed partial class PackageItem
{
    /// <summary>Hands the package over, once the store has confirmed the purchase.</summary>
    private void ClickItem()
    {
        Play("btn");
        Core.UpdateExStat("usestore", 1);
        GrantContents();
        Save.reward.isAdsRemove |= myNum is NoAdsPack or ComboPack;
        if (myNum is BuffPack or ComboPack)
        {
            GrantPermanentBuffs();
        }

        CountPurchase();
        if (myNum <= ComboPack)
        {
            UI.ui_02.ui_Pack.Open();
        }

        // The picture of the first package is what stands for the ad removal.
        ShopGood.Announce(myNum == NoAdsPack ? Entries : Contents);
        SetButton();
    }

    private void GrantContents()
    {
        if (myNum == BookPack)
        {
            GrantBookPack(Contents);
            return;
        }

        foreach (var good in Contents.Skip(EndlessCount))
        {
            good.Grant();
        }
    }

    /// <summary>Books 1 to 4 go by their place in the list, between two goods for the wallet.</summary>
    private static void GrantBookPack(ShopGood[] contents)
    {
        contents[0].Grant();
        contents[Counts.Books].Grant();
        for (int book = 1; book < Counts.Books; book++)
        {
            int count = (int)Lib.StringToBiginter(contents[book].Amount);
            Save.bookList[book].count = Lib.PlusCount(Save.bookList[book].count, count);
            Core.UpdateExStat("booknumber", count);
        }
    }

    private void GrantPermanentBuffs()
    {
        GameManager.Instance.nwManger.UpdateTutorial(TutorialStep.BuyBuff);
        GameManager.Instance.UpdateBuffPakage();

        // The timed icons leave the bar first; the same messages would take the endless ones too.
        Send(Channel.Game, Cooldown.PowerBuff);
        Send(Channel.Game, Cooldown.TicketBuff);
        Send(Channel.Game, Cooldown.MoveBuff);
        Save.reward.isBuffPurchased = true;
        UI.ui_Top.ui_Coolcon.ActiveBuffItemAll();
    }

    private void CountPurchase()
    {
        var packages = Save.paList;
        Package.purChaseCount++;
        if (myNum == ComboPack)
        {
            packages[BuffPack].purChaseCount++;
            packages[NoAdsPack].purChaseCount++;
        }
        else if (myNum is NoAdsPack or BuffPack && packages[ComboPack].purChaseCount == 0)
        {
            packages[ComboPack].purChaseCount = 1;
        }
    }
}
