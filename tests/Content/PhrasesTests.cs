/*
 * Reads the phrase file as JSON and lists what is wrong with it. Problems walks the entries and
 * languages and gathers messages, and Placeholders pulls the argument numbers out of one text for
 * it. The shipped file must give an empty list, while small broken files must give the message
 * meant for them. A separate theory looks up keys by name and checks how many arguments their
 * texts take.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Thornswipe.Tests.Content;

/// <summary>
/// The phrase file is only read by key while the game runs, so a phrase without a language, with a placeholder that one
/// language lost, or with a traditional text left in simplified characters would show up only on the one screen that
/// needs it, as a blank, a crash or the wrong script. These checks read the file the game ships.
/// </summary>
public partial class PhrasesTests
{
    /// <summary>
    /// English stands first because Problems takes the first text it finds as the model for the
    /// others' placeholders.
    /// </summary>
    private static readonly string[] Languages = ["English", "ChineseSimplified", "ChineseTraditional"];

    // Characters that only simplified Chinese writes. A traditional text that holds one was copied, not converted. Characters
    // that traditional texts also use (台, 里, 后, 干, 着, 游, 吃 ...) are left out.
    private const string SimplifiedOnly =
        "万与专业丛东丢两严个临为丽举么义乌乐乔习乡书买乱亏云亚产亲亿仅从仓仪们价众优伙会伞伟传伤伦伪体佣侠侣侥侦侧侨俭债倾偿储儿兑兰关兴兹养兽冈册写" +
        "军农冯冲决况冻净凉减凑凤凭击凿则刚创删别刹剂剑剥剧劝办务动励劲劳势勋匀区医华协单卖卢卤卫却厂厅历厉压厌厕厢厦厨县参双发变叙叠号叹吓吕吗吨听启" +
        "吴呐员呜咏咙响哑哗哟唤啰啸喷嗳团园围图圆圣场坏块坚坛坝坞坟坠垄垒垦垫堑墙壮声壳处备复够头夹夺奋奖妆妇妈娄娱婴婶孙学孪宁宝实宠审宪宫宽宾寝对寻" +
        "导寿将尔尘尝尽层属岁岂岗岛岭峡币帅师帐带帮并广庆庐库应庙庞废开异弃张弯弹强归当录彻径忆忧怀态怂怜总恋恳恶恼悦悬惊惨惩惫惭惯愤愿戏战户扑执扩扫" +
        "扬扰抚抛抢护报担拟拢拣拥拦拨择挚挟挠挡挣挤挥捞损捡换据掷掺揽搀搁搂搅携摄摆摇摊撑撵数斋无旧时旷昼显晋晒晓晕暂术机杀杂权条来杨极构枪枫柜标栈栋" +
        "栏树样档桥桦桨桩梦检楼榄横樱欢欧歼殴毁毕毡气氢汇汉汤沟没沥沦沧沪泞泪泷泸泻泼泽洁洒浅浆浇浊测济浏浑浓涌涛涝涟涡涤润涨涩渊渐渔渗温湾湿溃溅滚满" +
        "滤滥滨滩潇潜澜灭灯灵灾灿炉炖点炼烁烂烛烟烦烧烫热焕爱爷牵犊状犹独狭狮狱猎猪献环现玺琐琼电画畅疗疟疮疯痒痴瘫皑盏盐监盖盗盘瞒矫矿码砖砚础硕确碍" +
        "礼祷祸禀离种积称秽税稳穷窃窍窝窥竖竞笋笔笼筑筛筹签简箩粮紧纠红纤约级纪纫纬纯纱纲纳纵纷纸纹纺纽线练组细织终绍经绑绒结绕绘给络绝统绢绣继绩续绳" +
        "维绵综绿缀缅缆缓编缘缚缝缠缩网罗罚罢职联聪肃肠肤肾肿胀胁胆胜胧脉脏脑脓脚脱脸腊腾舆舰舱艰艺节芦苍苏茎荐荡荣药莱莲获莹萝萤营萧萨蓝蔷蕴虏虑虚虽" +
        "蚀蚁蚂蝇蝎补衬袄袜袭装裤见观规视览觉触誉计订认讨让训议讯记讲许论讽设访证评识诉诊词译试诗诚话诞询该详语误诱说请诸诺读课谁调谅谈谊谋谎谐谓谢谣" +
        "谦谨谱谴贝贞负贡财责贤败货质贩贪贫购贯贱贴贵贷贸费贺贼资赋赌赏赐赔赖赚赛赞赠赶趋跃践踪车轨轩转轮软轰轻载轿较辅辆辈辉辑输辞辩边辽达迁过迈运还" +
        "这进远违连迟选逊递逻遗邓邮邻郑酝酱酿鉴针钉钓钙钝钞钟钢钥钦钮钱钻铁铃铅铜铝铭铲银铸链销锁锄锅锈锋锐错锡锣锤键锯锻镀镇镜长门闪闭问闯闲间闷闸闹" +
        "闻阀阁阅队阳阴阵阶际陆陈陕险随隐隶难雏雾韦韧页顶项顺须顾顿预领频颗题颜额风飘飞饥饭饮饰饱饼馆驱驶驻驾验骑骗骚鲁鸟鸡鸣鸭鸿鹅鹰麦黄齐齿龙龟";

    [Fact]
    public void The_shipped_phrases_are_whole()
    {
        Assert.Empty(Problems(File.ReadAllText(PhraseFile())));
    }

    // Keys the game builds or names at run time: the tutorial's steps, the banner, the missions, the reward cards (a
    // card's name, then the name with "_Recommend") and the billboard. A key missing here shows as its own name.
    [Theory]
    [InlineData("GuideIntroduce_Start", 0)]
    [InlineData("GuideIntroduce_1", 0)]
    [InlineData("GuideIntroduce_2", 0)]
    [InlineData("GuideIntroduce_3", 0)]
    [InlineData("GuideIntroduce_4", 0)]
    [InlineData("GuideIntroduce_5", 0)]
    [InlineData("GuideIntroduce_5_1", 0)]
    [InlineData("GuideIntroduce_5_1_1", 0)]
    [InlineData("GuideIntroduce_6", 0)]
    [InlineData("GuideIntroduce_6_1", 0)]
    [InlineData("GuideIntroduce_7", 0)]
    [InlineData("GuideIntroduce_8", 0)]
    [InlineData("GuideIntroduce_10", 0)]
    [InlineData("GuideIntroduce_11", 0)]
    [InlineData("GuideIntroduce_12", 0)]
    [InlineData("GuideIntroduce_13", 0)]
    [InlineData("GuideIntroduce_14", 0)]
    [InlineData("GuideIntroduce_15", 0)]
    [InlineData("GuideIntroduce_16", 0)]
    [InlineData("GuideIntroduce_17", 0)]
    [InlineData("Guide_Longpress", 0)]
    [InlineData("Guide_click", 0)]
    [InlineData("LevelN", 1)]
    [InlineData("Mission_Nums", 1)]
    [InlineData("Mission_MaxNums", 1)]
    [InlineData("Mission_MergeTimes", 1)]
    [InlineData("Mission_Enemys", 1)]
    [InlineData("Coins", 0)]
    [InlineData("Coins_Recommend", 1)]
    [InlineData("Diamonds", 0)]
    [InlineData("Diamonds_Recommend", 1)]
    [InlineData("FullHP", 0)]
    [InlineData("FullHP_Recommend", 0)]
    [InlineData("RandomShield", 0)]
    [InlineData("RandomShield_Recommend", 0)]
    [InlineData("MaxHP", 0)]
    [InlineData("MaxHP_Recommend", 0)]
    [InlineData("Restore", 0)]
    [InlineData("Restore_Recommend", 0)]
    [InlineData("SeedsFloat", 0)]
    [InlineData("SeedsFloat_Recommend", 0)]
    [InlineData("TreasureBoxFloat", 0)]
    [InlineData("TreasureBoxFloat_Recommend", 0)]
    [InlineData("Highestlevel", 2)]
    public void A_key_the_game_builds_is_there_with_its_arguments(string key, int arguments)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(PhraseFile()));
        Assert.True(document.RootElement.TryGetProperty(key, out var phrase), $"no phrase {key}");
        foreach (string language in Languages)
        {
            // Stray braces are ignored here, as the check of the whole file reports them.
            var places = Placeholders(phrase.GetProperty(language).GetString()!, out _);
            // The numbers are sorted but repeats are kept, so with 2 arguments a text must hold
            // {0} and {1} once each, in either order. With 0 arguments it must hold none.
            Assert.Equal(Enumerable.Range(0, arguments), places.Order());
        }
    }

    /// <summary>
    /// These run through the same Problems as the shipped file, so its empty list there is known to
    /// mean something.
    /// </summary>
    [Theory]
    [InlineData("""{"A": {"English": "Go", "ChineseSimplified": "走"}}""", "A lacks ChineseTraditional")]
    [InlineData("""{"A": {"English": "Go", "ChineseSimplified": "走", "ChineseTraditional": " "}}""", "A has no ChineseTraditional text")]
    [InlineData("""{"A": {"English": "Go", "ChineseSimplified": "走", "ChineseTraditional": "走", "French": "Va"}}""", "A has French")]
    [InlineData("""{"A": {"English": "Level {0}", "ChineseSimplified": "第关", "ChineseTraditional": "第{0}關"}}""", "A: ChineseSimplified has {} where English has {0}")]
    [InlineData("""{"A": {"English": "{0}/{1}", "ChineseSimplified": "{1}/{0}", "ChineseTraditional": "{0}/{2}"}}""", "A: ChineseTraditional has {0,2} where English has {0,1}")]
    [InlineData("""{"A": {"English": "Level {0", "ChineseSimplified": "第{0}关", "ChineseTraditional": "第{0}關"}}""", "A: English has a stray brace")]
    [InlineData("""{"A": {"English": "We go", "ChineseSimplified": "我们走", "ChineseTraditional": "我们走"}}""", "A: ChineseTraditional has the simplified 们")]
    [InlineData("""{"A": {"English": "Go", "ChineseSimplified": "走", "ChineseTraditional": "走"}, "A": {"English": "Stop", "ChineseSimplified": "停", "ChineseTraditional": "停"}}""", "A is written twice")]
    public void A_broken_phrase_is_reported(string file, string problem)
    {
        Assert.Contains(problem, Problems(file));
    }

    [Fact]
    public void Escaped_braces_and_markup_are_not_placeholders()
    {
        // {{{0}}} is an escaped brace, the placeholder {0} and another escaped brace. The Chinese
        // texts change the order or drop the :D, and neither counts as a difference.
        const string file = """{"A": {"English": "{{{0}}} <color=#00FF30>+{1:D}</color>", "ChineseSimplified": "{1:D}{0}", "ChineseTraditional": "{0}{1}"}}""";
        Assert.Empty(Problems(file));
    }

    /// <summary>
    /// Returns all the problems instead of stopping at the first, so one run shows the whole state
    /// of the file.
    /// </summary>
    private static List<string> Problems(string file)
    {
        var problems = new List<string>();
        using var document = JsonDocument.Parse(file);
        var seen = new HashSet<string>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            string key = entry.Name;
            // JsonDocument keeps both properties when a key is repeated, so the second is caught
            // here. Its texts are still checked below.
            if (!seen.Add(key))
                problems.Add($"{key} is written twice");
            if (entry.Value.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{key} is not a set of texts");
                continue;
            }
            // Catches names outside the three languages, such as French or a misspelt one; the
            // loop below looks up only the known names and would pass over them.
            foreach (var text in entry.Value.EnumerateObject().Where(text => !Languages.Contains(text.Name)))
                problems.Add($"{key} has {text.Name}");

            int[]? model = null;
            foreach (string language in Languages)
            {
                if (!entry.Value.TryGetProperty(language, out var text))
                {
                    problems.Add($"{key} lacks {language}");
                    continue;
                }
                // A value that is not a string counts as blank, since GetString throws on a number
                // or an object.
                string words = text.ValueKind == JsonValueKind.String ? text.GetString()! : "";
                if (string.IsNullOrWhiteSpace(words))
                {
                    problems.Add($"{key} has no {language} text");
                    continue;
                }
                if (language == "ChineseTraditional")
                {
                    // Distinct gives one message per character, however often the text repeats it.
                    foreach (char simplified in words.Where(c => SimplifiedOnly.Contains(c)).Distinct())
                        problems.Add($"{key}: ChineseTraditional has the simplified {simplified}");
                }
                // Repeats and order are dropped because a translation may move or reuse an
                // argument: {1}/{0} matches {0}/{1}, but {0}/{2} gives 0,2 against 0,1 and is
                // reported.
                int[] places = Placeholders(words, out bool stray).Distinct().Order().ToArray();
                // A text with a stray brace goes on to the comparison too. With "Level {0" English
                // yields no numbers, so both Chinese texts with {0} are reported as differing as
                // well.
                if (stray)
                    problems.Add($"{key}: {language} has a stray brace");
                if (model is null)
                    model = places;
                else if (!model.SequenceEqual(places))
                    problems.Add($"{key}: {language} has {{{string.Join(',', places)}}} where English has {{{string.Join(',', model)}}}");
            }
        }
        return problems;
    }

    /// <summary>The argument numbers of a format text, read the way string.Format reads them.</summary>
    private static List<int> Placeholders(string text, out bool stray)
    {
        var places = new List<int>();
        stray = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // A doubled brace is an escaped one, so both characters are skipped. This must come
            // before the single brace tests, or {{ would be read as the start of a placeholder.
            if ((c == '{' || c == '}') && i + 1 < text.Length && text[i + 1] == c)
            {
                i++;
                continue;
            }
            // Closing braces that belong to a placeholder are jumped over below, so a single one
            // met here has no partner.
            if (c == '}')
            {
                stray = true;
                continue;
            }
            if (c != '{')
                continue;
            int end = text.IndexOf('}', i);
            // Only the text between the braces is matched, and the anchors make the pattern cover
            // all of it.
            var item = end < 0 ? null : Item().Match(text, i + 1, end - i - 1);
            if (item is null || !item.Success)
            {
                // The scan goes on right after the bad brace, not after the closing one. In "{0
                // {1}" the first brace is stray, and {1} is still found and counted.
                stray = true;
                continue;
            }
            places.Add(int.Parse(item.Groups[1].Value));
            // Moves to the closing brace, and the loop's step then goes past it, so it is not
            // taken for a stray one.
            i = end;
        }
        return places;
    }

    /// <summary>
    /// An argument number, then an optional width after a comma, then an optional format after a
    /// colon: "0,-5:D" gives 0. A name, as in {name}, does not match and so counts as stray.
    /// </summary>
    [GeneratedRegex(@"\G(\d+)(,\s*-?\d+)?(:[^{}]*)?$")]
    private static partial Regex Item();

    private static string PhraseFile() => Path.Combine(ShippedContent.Folder(), "words", "phrases.json");
}
