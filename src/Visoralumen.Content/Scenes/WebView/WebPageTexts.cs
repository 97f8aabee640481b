/*
 * Supplies the style sheet, the script and five pages as constants, which WebPageFiles lists by
 * file name and writes out as UTF-8. Each page is joined at compile time from Head, its own title
 * and body, and, on all but the customer-service page, the Actions buttons. The script ties the
 * buttons to the app: a click on an element with a data-key becomes a navigation that carries that
 * key. The forms on the assistant and free-lesson pages are handled by small scripts of their own,
 * inside the page.
 */
namespace Visoralumen.Content.Scenes.WebView;

/// <summary>The texts of the web pages: one style sheet, one script and the pages themselves.</summary>
public static class WebPageTexts
{
    /// <summary>Big, rounded and calm, on a warm background; every button is at least 48 page pixels high.</summary>
    public const string Css = """
        @font-face { font-family: "App Sans"; src: url("fonts/regular.ttf"); font-weight: normal; }
        @font-face { font-family: "App Sans"; src: url("fonts/bold.ttf"); font-weight: bold; }
        * { box-sizing: border-box; }
        html, body { margin: 0; padding: 0; }
        body { font-family: "App Sans", "Noto Sans SC", "Noto Sans CJK SC", sans-serif; background: #FFF7E8; color: #3A2E5C; font-size: 17px; line-height: 1.6; }
        header { background: #6C5CE7; color: #fff; padding: 20px 18px 24px; border-radius: 0 0 24px 24px; }
        header h1 { margin: 0; font-size: 26px; }
        header p { margin: 6px 0 0; opacity: .92; }
        main { padding: 16px; max-width: 960px; margin: 0 auto; }
        .card { background: #fff; border-radius: 20px; padding: 16px 18px; margin: 0 0 16px; box-shadow: 0 2px 8px rgba(58,46,92,.08); }
        .card h2 { margin: 0 0 8px; font-size: 20px; }
        .sample { display: inline-block; background: #FFE7A8; color: #6B4B00; border-radius: 10px; padding: 0 8px; font-size: 16px; }
        .grid { display: grid; grid-template-columns: repeat(auto-fit, minmax(150px, 1fr)); gap: 12px; }
        .stat { background: #F1EEFF; border-radius: 16px; padding: 12px; text-align: center; }
        .stat b { display: block; font-size: 30px; color: #6C5CE7; }
        .bars { display: flex; align-items: flex-end; gap: 10px; height: 150px; padding-top: 8px; }
        .bars div { flex: 1; background: #00B894; border-radius: 10px 10px 4px 4px; color: #fff; text-align: center; font-size: 15px; }
        .actions { display: grid; grid-template-columns: repeat(auto-fit, minmax(140px, 1fr)); gap: 12px; }
        button, .button { font-family: inherit; display: block; width: 100%; min-height: 52px; border: 0; border-radius: 26px; font-size: 18px; font-weight: bold; color: #fff; background: #6C5CE7; cursor: pointer; text-align: center; text-decoration: none; line-height: 52px; padding: 0 12px; }
        button:active { filter: brightness(.85); transform: scale(.97); }
        button.home { background: #0984E3; }
        button.quit { background: #636E72; }
        button.service { background: #00B894; }
        button.logout { background: #D63031; }
        input { font-family: inherit; width: 100%; min-height: 52px; border: 2px solid #C9C2F0; border-radius: 16px; font-size: 18px; padding: 0 14px; }
        .answer { min-height: 60px; background: #F1EEFF; border-radius: 16px; padding: 12px 14px; margin-top: 12px; }
        .note { font-size: 16px; color: #6B6085; }
        """;

    /// <summary>A message to the app is a navigation to its own scheme; the app reads it and the page stays.</summary>
    public const string Script = """
        function send(key) { window.location.href = "visoralumen://action?key=" + encodeURIComponent(key); }
        document.addEventListener("click", function (e) {
          var b = e.target.closest("[data-key]");
          if (b) { e.preventDefault(); send(b.getAttribute("data-key")); }
        });
        """;

    /// <summary>
    /// Ends with the head element still open, so each page must add its title and close the head
    /// itself. The two ../ paths work because each page is an index.html in a folder directly under
    /// the site folder, next to which site.css and app.js lie; a page one level higher or deeper
    /// would lose both. The script loads before the body exists, which is why it listens on the
    /// document and not on the buttons.
    /// </summary>
    private const string Head = """
        <!doctype html>
        <html lang="zh-CN">
        <head>
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <link rel="stylesheet" href="../site.css">
        <script src="../app.js"></script>
        """;

    /// <summary>
    /// These buttons need no code of their own: the click listener in Script finds the nearest
    /// element with a data-key and sends its value. Pressing 联系客服, for example, sends key=002. The
    /// value stays a string all the way, so the leading zeros count and must match what the app
    /// compares with. A button without a data-key, such as a form's submit button, is ignored by
    /// that listener.
    /// </summary>
    private const string Actions = """
        <nav class="card actions">
        <button class="home" data-key="000">返回首页</button>
        <button class="service" data-key="002">联系客服</button>
        <button class="logout" data-key="401">退出登录</button>
        <button class="quit" data-key="001">退出应用</button>
        </nav>
        """;

    /// <summary>
    /// The figures are typed in, not computed. A bar's height is a percentage of the chart's inner
    /// height: .bars is 150 high with 8 of padding inside it, as border-box sizing applies, which
    /// leaves 142. Saturday's 100% is thus 142 pixels and Monday's 60% about 85. The rest day
    /// overrides the green with grey in its own style.
    /// </summary>
    public const string DashboardPage = Head + """
        <title>训练数据</title>
        </head>
        <body>
        <header><h1>训练数据看板</h1><p>看看这一周练得怎么样 <span class="sample">示例数据</span></p></header>
        <main>
        """ + Actions + """
        <section class="card">
        <h2>本周小结</h2>
        <div class="grid">
        <div class="stat"><b>5</b>训练天数</div>
        <div class="stat"><b>62</b>训练分钟</div>
        <div class="stat"><b>18</b>完成游戏</div>
        <div class="stat"><b>3</b>新的最高分</div>
        </div>
        </section>
        <section class="card">
        <h2>每天的训练分钟</h2>
        <div class="bars">
        <div style="height:60%">周一</div><div style="height:75%">周二</div><div style="height:16%;background:#DFE6E9;color:#636E72">周三休息</div>
        <div style="height:90%">周四</div><div style="height:70%">周五</div><div style="height:100%">周六</div><div style="height:15%">周日</div>
        </div>
        <p class="note">每次练十到十五分钟就好，练完记得让眼睛休息，多看看远处。</p>
        </section>
        <section class="card">
        <h2>最常玩的游戏</h2>
        <p>1. 切水果　2. 飞机大战　3. 排字成句</p>
        <p class="note">这些数字是示例，用来展示看板的样子。</p>
        </section>
                </main>
        </body>
        </html>
        """;

    /// <summary>
    /// Plain text with no script beyond the shared one. The numbers of games, tasks and checks and
    /// the promises to parents are fixed words that nothing updates, so a change in the app that
    /// touches them has to be made here by hand.
    /// </summary>
    public const string BrandPage = Head + """
        <title>关于我们</title>
        </head>
        <body>
        <header><h1>Visoralumen 条纹小勇士</h1><p>陪孩子把眼睛练起来</p></header>
        <main>
        """ + Actions + """
        <section class="card">
        <h2>我们在做什么</h2>
        <p>训练时，游戏的背后或上面会有慢慢移动的条纹（光栅）。孩子一边玩，一边看条纹。</p>
        <p>这里有十三个小游戏、十三种脑力小任务，还有两个视力小检查。</p>
        </section>
        <section class="card">
        <h2>给家长的话</h2>
        <p>请在眼科医生的指导下使用，训练不能代替医生的诊断和治疗。</p>
        <p>每次练十到十五分钟，请陪在孩子身边。眼睛不舒服时，请马上停下来休息。</p>
        </section>
        <section class="card">
        <h2>我们的约定</h2>
        <p>不给孩子看外部广告，不收集孩子的照片和位置。</p>
        </section>
                </main>
        </body>
        </html>
        """;

    /// <summary>
    /// Answers are found by keyword, and the first entry in the list with a match wins: 玩游戏眼睛累
    /// holds both 累 and 游戏, but the entry for 累 comes earlier, so its advice to rest is shown.
    /// Setting i to answers.length ends the outer loop while break ends the inner one. With no
    /// match, or an empty question, the default reply stays. preventDefault keeps the form from
    /// reloading the page and losing the answer. The raw literal leaves \n for the browser's script
    /// to read, and pre-line makes it a visible line break.
    /// </summary>
    public const string AssistantPage = Head + """
        <title>小助手</title>
        </head>
        <body>
        <header><h1>训练小助手</h1><p>有问题就问我吧</p></header>
        <main>
        """ + Actions + """
        <section class="card">
        <h2>想问什么？</h2>
        <form id="ask">
        <input id="question" name="question" autocomplete="off" placeholder="比如：每天练多久？">
        <div style="height:12px"></div>
        <button type="submit">提问</button>
        </form>
        <div class="answer" id="answer">你可以问：练多久、光栅、眼睛累、怎么玩。</div>
        <p class="note">小助手只回答使用方面的问题，身体情况请咨询医生。</p>
        </section>
                <script>
        var answers = [
          [["多久", "时间", "分钟"], "每次十到十五分钟就好，一天一两次，中间让眼睛休息。"],
          [["光栅", "条纹"], "光栅是慢慢移动的条纹。在首页的“光栅”里可以换一种。"],
          [["累", "酸", "不舒服"], "先停下来，闭上眼睛休息一会儿，再看看远处。一直不舒服请去看医生。"],
          [["怎么玩", "玩法", "游戏"], "在“训练”页选一个游戏，点“玩法”可以看怎么玩。"]
        ];
        document.getElementById("ask").addEventListener("submit", function (e) {
          e.preventDefault();
          var q = document.getElementById("question").value;
          var reply = "我还不会回答这个问题，可以点“联系客服”问问老师。";
          for (var i = 0; i < answers.length; i++) {
            for (var j = 0; j < answers[i][0].length; j++) {
              if (q.indexOf(answers[i][0][j]) >= 0) { reply = answers[i][1]; i = answers.length; break; }
            }
          }
          document.getElementById("answer").textContent = "问：" + q + "\n答：" + reply;
          document.getElementById("answer").style.whiteSpace = "pre-line";
        });
        </script>
        </main>
        </body>
        </html>
        """;

    /// <summary>
    /// The form never leaves the page: preventDefault stops the submission, and the script only
    /// picks one of two messages. The pattern wants a 1 followed by exactly ten digits, eleven in
    /// all, in step with the input's maxlength; an empty field, ten digits or a number starting
    /// with 2 gets the request to fill it in again.
    /// </summary>
    public const string FreeLessonPage = Head + """
        <title>免费体验课</title>
        </head>
        <body>
        <header><h1>免费领取体验课</h1><p>一节二十分钟的亲子视觉训练课 <span class="sample">示例页面</span></p></header>
        <main>
        """ + Actions + """
        <section class="card">
        <h2>课上做什么</h2>
        <p>老师带着孩子玩两个训练游戏，再教家长怎样安排每天的训练。</p>
        </section>
        <section class="card">
        <h2>留下手机号</h2>
        <form id="free">
        <input id="phone" inputmode="numeric" maxlength="11" placeholder="家长的手机号">
        <div style="height:12px"></div>
        <button type="submit">立即领取</button>
        </form>
        <div class="answer" id="result">这是示例页面，不会真的发送手机号。</div>
        </section>
                <script>
        document.getElementById("free").addEventListener("submit", function (e) {
          e.preventDefault();
          var ok = /^1\d{10}$/.test(document.getElementById("phone").value);
          document.getElementById("result").textContent = ok ? "已记下，老师会联系您（示例）。" : "请填写十一位手机号。";
        });
        </script>
        </main>
        </body>
        </html>
        """;

    /// <summary>
    /// The only page without the Actions buttons, so it sends the app no messages. From
    /// site/customer_service/ the picture's path climbs two levels to the content folder, where
    /// WebPageFiles writes the file. The rest of the path repeats the CustomerServicePicture
    /// constant by hand, so moving the picture means changing both.
    /// </summary>
    public const string CustomerServicePage = Head + """
        <title>联系客服</title>
        </head>
        <body>
        <header><h1>联系客服老师</h1><p>工作日 9:00–18:00 <span class="sample">示例页面</span></p></header>
        <main>
        <section class="card">
        <h2>怎么联系</h2>
        <p>截图保存下面的图片，或在应用“我的”页面留言，老师会尽快回复。</p>
        <img src="../../Visoralumen/HotUpdateResources/CustomerService/customer_service_qr.png" alt="客服图片" style="width:100%;max-width:320px;display:block;margin:0 auto;border-radius:16px">
        </section>
        </main>
        </body>
        </html>
        """;
}
