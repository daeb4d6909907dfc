(change background to kitchen)
(change music to tension)
Marla has put the cocoa cup on a saucer on the top shelf of the dresser, out of reach, like a thing that might bite.
She takes it down when you ask, holding it by the saucer only.
{murder_inquiry:
    You: The inspector's pathologist found a sedative in Sir Gideon's blood. Given two or three hours before he died.
    You: I think it was in this.
- else:
    You: That grit at the bottom, Marla. It tasted like a sleeping draught. A strong one.
    You: I think someone put it in his cocoa.
}
Marla_sad: In my cocoa.
She sits down. For once, she has nothing in her hands.
Marla: Forty years I've made that man his cocoa. He said once it was the only thing in the house that never changed.

* [Take her through last night, step by step.]
    ~ marla_trust += 1
    You: Let's go slowly. You made it at half past ten. Then what? Every step.
    Marla: Milk in the small pan. Cocoa, two sugars, a splash of cream because it was his birthday. On the tray, with a biscuit.
    Marla: I put the tray on the end of the table, there, by the door. I was going to take it up myself.
* [Ask her directly who carried it.]
    You: Who carried the cup up to the study, Marla?
    Marla: I did. I always do.
    She stops. Her mouth stays a little open.
    Marla: No. No, I didn't. Not last night.
-
Marla: I'd got my hands in the sink, all the dinner things. And Miss Tamsin came in.
Marla: For a glass of water, she said. And she saw the tray, and she said, oh, let me take that, Marla, I'm going past the study anyway.
Marla: So I let her. Nice of her, I thought. She's never done it before. Never had cause to.
You: How long was the tray on the table before she took it?
Marla: A minute? Two? I don't know. I had my back to it. I was up to my elbows.
Marla: Anybody could have come in that door. The back door was open. The passage door was open. It's a kitchen, duck, not a bank.

* [Tell her Tamsin said she never saw Sir Gideon after dinner.]
    ~ tamsin_suspicion += 1
    You: Miss Marsh told me she didn't see Sir Gideon again after dinner.
    Marla_surprised: Well, she might not have. She might have put it on the table outside his door and knocked. Some do.
    Marla: She's shy, that one. Shy as a deer. I'll not have her called a liar in my kitchen.
    But she is frowning, and the frown does not go away.
* [Keep that to yourself for now.]
    You say nothing about what Tamsin told you. You write it down in your head, where you keep the things that do not fit.
    Marla: What? What's that face for?
    You: Nothing. Thinking.
-
You: Where would someone in this house get a sleeping powder?
Marla: Her ladyship's. Where else? She's had them from the chemist in Harrowby for years. Boxes of them.
Marla: Keeps them in her bathroom cabinet. And on her dressing table. And in her handbag. And in the pocket of her cardigan, half the time.
Marla: I've found them in the laundry, duck. In the pocket of her gardening coat. She scatters them like breadcrumbs.
She catches herself.
Marla_angry: I'm not saying she did it. I'm saying they're not hard to come by. That's all I'm saying.
You: Lady Ashcombe showed me her [clue id="sleeping_powder"]sleeping powders[/clue] herself.
Marla: Did she now. Well, that's like her. She's no idea how things look. She's never had to.

* [Ask Marla to keep the cup safe for the inspector.]
    You: Keep this cup exactly as it is. Don't let anyone touch it. Corwin will want it.
    Marla: I'll sleep with it under my pillow if I have to.
* [Take the cup to the inspector yourself.]
    You: I'll take it to Corwin now. Wrapped.
    Marla wraps the cup and saucer in a clean tea towel, tenderly, like a baby.
    Marla: You mind it, now.
-
Marla: Miss [person id="Tamsin"]Tamsin[/person]. Of all people. Taking up the tray. You'd never think it.
She says it to herself, not to you. Then she shakes her head hard, as if to get something out of it.
Marla: No. No. It's one of them, it must be. One of the family. Not that poor girl. She hasn't got a family.
You: How do you know that?
~ heard_aunt = true
Marla: She told me. In the spring. Said her mother died when she was tiny. Brought up by an aunt in the north.
Marla_sad: Said she'd always wanted to see a house like this. A proper old house, with a lake. I thought it was sweet.
[attribute]Who carried the cup +15[/attribute]
<end_of_story>
-> END

INCLUDE include/globals.ink
