/*
 * Turns messages into numbered segments and back, as a state machine stepped by its caller. Send
 * only queues; Flush, reached through Update, numbers the segments the window admits, adds owed
 * acknowledgements and probes, and passes packed datagrams to the output callback. Input applies a
 * datagram: acknowledgements free sent segments, while data goes through rcv_buf to rcv_queue,
 * where PeekSize and Recv collect it. Nothing goes out before the first Update. Times and sequence
 * numbers are wrapping 32-bit values, compared through Diff.
 */
namespace Game;

/// <summary>
/// The control block of the KCP reliable-UDP protocol: messages are cut into segments with a 24-byte little-endian
/// header (conv, cmd, frg, wnd, ts, sn, una, len), acknowledged one by one and cumulatively, resent on time-out or
/// after duplicate acknowledgements, and put back together in order. It owns no socket and no clock: the caller
/// feeds datagrams to <see cref="Input"/>, drives <see cref="Update"/> with the time and sends what
/// <see cref="KcpOutput"/> hands it. Not thread-safe.
/// </summary>
public sealed class Kcp
{
    public const int RTO_NDL = 30;
    public const int RTO_MIN = 100;
    public const int RTO_DEF = 200;
    public const int RTO_MAX = 60000;
    public const byte CMD_PUSH = 81;
    public const byte CMD_ACK = 82;
    public const byte CMD_WASK = 83;
    public const byte CMD_WINS = 84;
    /// <summary>
    /// Bits of probe, acted on and cleared by the next Flush: ASK_SEND asks for the peer's window,
    /// ASK_TELL reports ours.
    /// </summary>
    public const int ASK_SEND = 1;
    public const int ASK_TELL = 2;
    public const int WND_SND = 32;
    public const int WND_RCV = 128;
    public const int MTU_DEF = 1400;
    public const int INTERVAL = 100;
    public const int OVERHEAD = 24;
    public const int DEADLINK = 20;
    public const int THRESH_INIT = 2;
    public const int THRESH_MIN = 2;
    public const int PROBE_INIT = 7000;
    public const int PROBE_LIMIT = 120000;
    public const int FASTACK_LIMIT = 5;

    private readonly uint conv;
    private readonly KcpOutput output;
    private uint mtu = MTU_DEF;
    private uint mss = MTU_DEF - OVERHEAD;
    /// <summary>
    /// Oldest unacknowledged number, next number to assign, and next number expected from the peer.
    /// </summary>
    private uint snd_una, snd_nxt, rcv_nxt;
    private uint ssthresh = THRESH_INIT;
    /// <summary>
    /// A smoothed round trip of 0 means no sample has been taken yet.
    /// </summary>
    private int rx_rttval, rx_srtt;
    private int rx_rto = RTO_DEF, rx_minrto = RTO_MIN;
    /// <summary>
    /// Windows count segments, not bytes. cwnd starts at 0, so with congestion control on, the
    /// first Flush sends no data and only raises it to 1.
    /// </summary>
    private uint snd_wnd = WND_SND, rcv_wnd = WND_RCV, rmt_wnd = WND_RCV, cwnd, probe;
    private uint current, interval = INTERVAL, ts_flush = INTERVAL;
    private uint nodelay, updated, ts_probe, probe_wait, incr;
    private readonly uint dead_link = DEADLINK;
    private int fastresend, fastlimit = FASTACK_LIMIT, nocwnd;
    /// <summary>
    /// Segments move from snd_queue (unnumbered) to snd_buf (sent, unacknowledged), and from
    /// rcv_buf (sorted, may have gaps) to rcv_queue (in order, ready to read).
    /// </summary>
    private readonly List<KcpSegment> snd_queue = new();
    private readonly List<KcpSegment> rcv_queue = new();
    private readonly List<KcpSegment> snd_buf = new();
    private readonly List<KcpSegment> rcv_buf = new();
    private readonly List<(uint sn, uint ts)> acklist = new();
    private byte[] buffer = new byte[(MTU_DEF + OVERHEAD) * 3];
    /// <summary>
    /// Entries before this index have already moved to snd_buf; Flush removes them in bulk instead
    /// of shifting the list for each segment.
    /// </summary>
    private int snd_queue_head;

    public Kcp(uint conv, KcpOutput output)
    {
        this.conv = conv;
        this.output = output;
    }

    /// <summary>0 while the link is alive; -1 once a segment has been sent <see cref="DEADLINK"/> times without an acknowledgement.</summary>
    public int State { get; private set; }

    /// <summary>Messages waiting to be sent or acknowledged.</summary>
    public int WaitSnd => snd_buf.Count + snd_queue.Count - snd_queue_head;

    internal static void WriteU32(byte[] b, int o, uint v)
    {
        b[o] = (byte)v;
        b[o + 1] = (byte)(v >> 8);
        b[o + 2] = (byte)(v >> 16);
        b[o + 3] = (byte)(v >> 24);
    }

    private static uint ReadU32(byte[] b, int o) => (uint)(b[o] | (b[o + 1] << 8) | (b[o + 2] << 16) | (b[o + 3] << 24));

    /// <summary>
    /// The signed difference keeps order across the wrap: Diff(5, 0xFFFFFFFE) is 7, so 5 counts as
    /// later. It holds while the values lie less than 2^31 apart.
    /// </summary>
    private static int Diff(uint later, uint earlier) => (int)(later - earlier);

    /// <summary>
    /// A negative argument leaves its setting unchanged. Nonzero nodelay lowers the minimum resend
    /// time-out from 100 to 30 ms, and nonzero nc takes cwnd out of the send limit.
    /// </summary>
    public void NoDelay(int nodelay, int interval, int resend, int nc)
    {
        if (nodelay >= 0)
        {
            this.nodelay = (uint)nodelay;
            rx_minrto = nodelay != 0 ? RTO_NDL : RTO_MIN;
        }
        if (interval >= 0) this.interval = (uint)Math.Clamp(interval, 10, 5000);
        if (resend >= 0) fastresend = resend;
        if (nc >= 0) nocwnd = nc;
    }

    public void WndSize(int sndwnd, int rcvwnd)
    {
        if (sndwnd > 0) snd_wnd = (uint)sndwnd;
        // Never below 128, because Send accepts messages of up to 127 segments and one must fit
        // whole in rcv_queue before Recv can take it.
        if (rcvwnd > 0) rcv_wnd = (uint)Math.Max(rcvwnd, WND_RCV);
    }

    public bool SetMtu(int value)
    {
        // A refused size changes nothing. Otherwise buffer, mtu and mss change together, since
        // Send cuts by mss and Flush packs by mtu.
        if (value < 50 || value < OVERHEAD) return false;
        buffer = new byte[(value + OVERHEAD) * 3];
        mtu = (uint)value;
        mss = mtu - OVERHEAD;
        return true;
    }

    /// <summary>
    /// Queues one message. -2 when it needs as many segments as the peer's receive window holds (it could never be
    /// put back together there); 0 otherwise.
    /// </summary>
    public int Send(byte[] data)
    {
        // Rounds up: 3000 bytes at an mss of 1376 give 3 segments of 1376, 1376 and 248 bytes,
        // with frg 2, 1, 0. An empty message still takes one segment.
        var count = data.Length <= mss ? 1 : (int)((data.Length + mss - 1) / mss);
        if (count >= WND_RCV) return -2;
        var offset = 0;
        for (var i = 0; i < count; i++)
        {
            var size = (int)Math.Min(mss, (uint)(data.Length - offset));
            var seg = new KcpSegment { data = data.AsSpan(offset, size).ToArray(), frg = (byte)(count - i - 1) };
            snd_queue.Add(seg);
            offset += size;
        }
        return 0;
    }

    /// <summary>The size of the next complete message, or -1 when none is complete.</summary>
    public int PeekSize()
    {
        if (rcv_queue.Count == 0) return -1;
        var first = rcv_queue[0];
        if (first.frg == 0) return first.data.Length;
        // frg tells how many segments of the message follow, so the first one shows whether the
        // rest has arrived.
        if (rcv_queue.Count < first.frg + 1) return -1;
        var length = 0;
        foreach (var seg in rcv_queue)
        {
            length += seg.data.Length;
            if (seg.frg == 0) break;
        }
        return length;
    }

    /// <summary>Takes the next complete message into <paramref name="target"/>: its length, or below 0 when there is none or it does not fit.</summary>
    public int Recv(byte[] target)
    {
        if (rcv_queue.Count == 0) return -1;
        var peek = PeekSize();
        if (peek < 0) return -2;
        // Too small a target leaves the queue untouched, so the call can be repeated with a larger
        // array.
        if (peek > target.Length) return -3;
        // A full queue means the peer may have been told a window of 0; once there is room again,
        // it is told without having to ask.
        var recover = rcv_queue.Count >= rcv_wnd;
        var length = 0;
        var taken = 0;
        foreach (var seg in rcv_queue)
        {
            Buffer.BlockCopy(seg.data, 0, target, length, seg.data.Length);
            length += seg.data.Length;
            taken++;
            if (seg.frg == 0) break;
        }
        rcv_queue.RemoveRange(0, taken);
        // The freed room may admit segments that were waiting in rcv_buf.
        MoveReceived();
        if (rcv_queue.Count < rcv_wnd && recover) probe |= ASK_TELL;
        return length;
    }

    /// <summary>
    /// Feeds one received datagram. A datagram of another conversation, with a length past its end or an unknown
    /// command is dropped whole (-1, -2, -3) before any of it is applied.
    /// </summary>
    public int Input(byte[] data, int offset, int size)
    {
        // The loop below reads headers and copies data without bounds checks of its own, relying
        // on this pass.
        var check = Validate(data, offset, size);
        if (check != 0) return check;

        var prevUna = snd_una;
        var hasAck = false;
        uint maxack = 0, latestTs = 0;
        while (size >= OVERHEAD)
        {
            var cmd = data[offset + 4];
            var frg = data[offset + 5];
            var wnd = (ushort)(data[offset + 6] | (data[offset + 7] << 8));
            var ts = ReadU32(data, offset + 8);
            var sn = ReadU32(data, offset + 12);
            var una = ReadU32(data, offset + 16);
            var len = (int)ReadU32(data, offset + 20);
            offset += OVERHEAD;
            size -= OVERHEAD;

            rmt_wnd = wnd;
            // The cumulative number is applied for every command, so data segments acknowledge
            // too. ShrinkBuf must follow each removal to keep snd_una right.
            ParseUna(una);
            ShrinkBuf();
            switch (cmd)
            {
                case CMD_ACK:
                    // The peer echoes our send time, so the difference to the last Update's clock
                    // is the round trip; a negative one is skipped.
                    if (Diff(current, ts) >= 0) UpdateAck(Diff(current, ts));
                    ParseAck(sn);
                    ShrinkBuf();
                    // Keeps only the highest acknowledged number, so one datagram raises a
                    // segment's skip count at most once.
                    if (!hasAck || Diff(sn, maxack) > 0)
                    {
                        hasAck = true;
                        maxack = sn;
                        latestTs = ts;
                    }
                    break;
                case CMD_PUSH:
                    if (Diff(sn, rcv_nxt + rcv_wnd) < 0)
                    {
                        // Segments already received are acknowledged again, as the first
                        // acknowledgement may have been lost. Those beyond the window get none, so
                        // the peer resends them.
                        acklist.Add((sn, ts));
                        if (Diff(sn, rcv_nxt) >= 0)
                            ParseData(new KcpSegment { conv = conv, cmd = cmd, frg = frg, wnd = wnd, ts = ts, sn = sn, una = una, data = data.AsSpan(offset, len).ToArray() });
                    }
                    break;
                case CMD_WASK:
                    probe |= ASK_TELL;
                    break;
            }
            offset += len;
            size -= len;
        }

        if (hasAck) ParseFastAck(maxack, latestTs);
        if (Diff(snd_una, prevUna) > 0 && cwnd < rmt_wnd) GrowWindow();
        return 0;
    }

    /// <summary>
    /// Walks the segments in the same steps as Input. Fewer than 24 bytes left at the end are
    /// ignored.
    /// </summary>
    private int Validate(byte[] data, int offset, int size)
    {
        if (offset < 0 || size < OVERHEAD || offset + size > data.Length) return -1;
        while (size >= OVERHEAD)
        {
            if (ReadU32(data, offset) != conv) return -1;
            var cmd = data[offset + 4];
            var len = ReadU32(data, offset + 20);
            size -= OVERHEAD;
            // Compared unsigned, so a huge length cannot turn negative and pass.
            if (len > (uint)size) return -2;
            if (cmd is not (CMD_PUSH or CMD_ACK or CMD_WASK or CMD_WINS)) return -3;
            offset += OVERHEAD + (int)len;
            size -= (int)len;
        }
        return 0;
    }

    /// <summary>
    /// Below ssthresh the window grows by one per call, above it by a share of mss gathered in
    /// incr. With mss 1376, cwnd 2 and incr 2752, one call gives incr 3526 and keeps cwnd; the next
    /// gives 4148, past 3 * 1376, and cwnd becomes 4.
    /// </summary>
    private void GrowWindow()
    {
        var mssU = mss;
        if (cwnd < ssthresh)
        {
            cwnd++;
            incr += mssU;
        }
        else
        {
            if (incr < mssU) incr = mssU;
            incr += mssU * mssU / incr + mssU / 16;
            if ((cwnd + 1) * mssU <= incr) cwnd = (incr + mssU - 1) / (mssU > 0 ? mssU : 1);
        }
        if (cwnd > rmt_wnd)
        {
            cwnd = rmt_wnd;
            incr = rmt_wnd * mssU;
        }
    }

    /// <summary>
    /// Derives the resend time-out from the smoothed round trip and its variation. At interval 10,
    /// a first sample of 100 gives 100 + 4 * 50 = 300; a second of 60 gives 95 + 4 * 47 = 283.
    /// </summary>
    private void UpdateAck(int rtt)
    {
        if (rx_srtt == 0)
        {
            rx_srtt = rtt;
            rx_rttval = rtt / 2;
        }
        else
        {
            var delta = Math.Abs(rtt - rx_srtt);
            rx_rttval = (3 * rx_rttval + delta) / 4;
            rx_srtt = (7 * rx_srtt + rtt) / 8;
            if (rx_srtt < 1) rx_srtt = 1;
        }
        var rto = rx_srtt + Math.Max((int)interval, 4 * rx_rttval);
        rx_rto = Math.Clamp(rto, rx_minrto, RTO_MAX);
    }

    /// <summary>
    /// snd_buf is sorted by number, so its head is the oldest unacknowledged; when empty,
    /// everything numbered so far has been acknowledged.
    /// </summary>
    private void ShrinkBuf() => snd_una = snd_buf.Count > 0 ? snd_buf[0].sn : snd_nxt;

    private void ParseAck(uint sn)
    {
        if (Diff(sn, snd_una) < 0 || Diff(sn, snd_nxt) >= 0) return;
        for (var i = 0; i < snd_buf.Count; i++)
        {
            if (snd_buf[i].sn == sn)
            {
                snd_buf.RemoveAt(i);
                break;
            }
            // The list is sorted, so a larger number means this one was already removed.
            if (Diff(sn, snd_buf[i].sn) < 0) break;
        }
    }

    private void ParseUna(uint una)
    {
        var count = 0;
        while (count < snd_buf.Count && Diff(una, snd_buf[count].sn) > 0) count++;
        // una is the number the peer expects next, so it stays: una 7 against 5, 6, 7 removes 5
        // and 6.
        if (count > 0) snd_buf.RemoveRange(0, count);
    }

    private void ParseFastAck(uint sn, uint ts)
    {
        if (Diff(sn, snd_una) < 0 || Diff(sn, snd_nxt) >= 0) return;
        foreach (var seg in snd_buf)
        {
            if (Diff(sn, seg.sn) < 0) break;
            // Counts a segment as skipped when a later number, sent no earlier than it, was
            // acknowledged first.
            if (sn != seg.sn && Diff(ts, seg.ts) >= 0) seg.fastack++;
        }
    }

    private void ParseData(KcpSegment segment)
    {
        var sn = segment.sn;
        if (Diff(sn, rcv_nxt + rcv_wnd) >= 0 || Diff(sn, rcv_nxt) < 0) return;
        var insertAt = 0;
        // Searches from the back, where in-order arrivals belong. A duplicate is dropped, and a
        // number below the others goes to index 0.
        for (var i = rcv_buf.Count - 1; i >= 0; i--)
        {
            if (rcv_buf[i].sn == sn) return;
            if (Diff(sn, rcv_buf[i].sn) > 0)
            {
                insertAt = i + 1;
                break;
            }
        }
        rcv_buf.Insert(insertAt, segment);
        MoveReceived();
    }

    /// <summary>
    /// Stops at the first gap or a full queue: expecting 5 with 5, 6, 8 buffered, it moves 5 and 6
    /// while 8 waits.
    /// </summary>
    private void MoveReceived()
    {
        var moved = 0;
        while (moved < rcv_buf.Count && rcv_buf[moved].sn == rcv_nxt && rcv_queue.Count < rcv_wnd)
        {
            rcv_queue.Add(rcv_buf[moved]);
            rcv_nxt++;
            moved++;
        }
        if (moved > 0) rcv_buf.RemoveRange(0, moved);
    }

    private ushort WndUnused() => (ushort)(rcv_queue.Count < rcv_wnd ? rcv_wnd - rcv_queue.Count : 0);

    /// <summary>Sends what is due now: acknowledgements, window probes, new segments and resends.</summary>
    public void Flush()
    {
        // Before the first Update, current holds no real time to stamp on segments.
        if (updated == 0) return;
        var template = new KcpSegment { conv = conv, cmd = CMD_ACK, wnd = WndUnused(), una = rcv_nxt };
        var ptr = 0;

        foreach (var (sn, ts) in acklist)
        {
            ptr = Reserve(ptr, OVERHEAD);
            template.sn = sn;
            // The sender's own time goes back to it, for its round-trip measurement.
            template.ts = ts;
            ptr = template.EncodeHeader(buffer, ptr);
        }
        acklist.Clear();

        // With a closed window no data flows, so a lost window report would stall both sides.
        // Probing starts after 7000 ms, and the wait grows by half each time (10500, 15750) up to
        // 120000.
        if (rmt_wnd == 0)
        {
            if (probe_wait == 0)
            {
                probe_wait = PROBE_INIT;
                ts_probe = current + probe_wait;
            }
            else if (Diff(current, ts_probe) >= 0)
            {
                if (probe_wait < PROBE_INIT) probe_wait = PROBE_INIT;
                probe_wait = Math.Min(probe_wait + probe_wait / 2, PROBE_LIMIT);
                ts_probe = current + probe_wait;
                probe |= ASK_SEND;
            }
        }
        else
        {
            ts_probe = 0;
            probe_wait = 0;
        }
        template.sn = 0;
        template.ts = 0;
        if ((probe & ASK_SEND) != 0)
        {
            template.cmd = CMD_WASK;
            ptr = Reserve(ptr, OVERHEAD);
            ptr = template.EncodeHeader(buffer, ptr);
        }
        if ((probe & ASK_TELL) != 0)
        {
            template.cmd = CMD_WINS;
            ptr = Reserve(ptr, OVERHEAD);
            ptr = template.EncodeHeader(buffer, ptr);
        }
        probe = 0;

        var window = Math.Min(snd_wnd, rmt_wnd);
        if (nocwnd == 0) window = Math.Min(cwnd, window);
        // With snd_una 10 and a window of 4, numbers 10 to 13 may be in flight. The rest stays
        // queued.
        while (Diff(snd_nxt, snd_una + window) < 0 && snd_queue_head < snd_queue.Count)
        {
            var seg = snd_queue[snd_queue_head++];
            seg.conv = conv;
            seg.cmd = CMD_PUSH;
            seg.wnd = template.wnd;
            seg.ts = current;
            seg.sn = snd_nxt++;
            seg.una = rcv_nxt;
            seg.resendts = current;
            seg.rto = (uint)rx_rto;
            seg.fastack = 0;
            // Zero marks the segment as never sent, so the loop below sends it in this same flush.
            seg.xmit = 0;
            snd_buf.Add(seg);
        }
        // Compacts only when at least half the list is used up, which keeps the copying cheap per
        // segment.
        if (snd_queue_head > 0 && snd_queue_head * 2 >= snd_queue.Count)
        {
            snd_queue.RemoveRange(0, snd_queue_head);
            snd_queue_head = 0;
        }

        // With fastresend 0 the threshold is out of practical reach, leaving only time-outs to
        // trigger resends.
        var resent = fastresend > 0 ? (uint)fastresend : uint.MaxValue;
        var rtomin = nodelay == 0 ? (uint)(rx_rto >> 3) : 0;
        var change = false;
        var lost = false;
        foreach (var segment in snd_buf)
        {
            var needsend = false;
            if (segment.xmit == 0)
            {
                needsend = true;
                segment.xmit++;
                segment.rto = (uint)rx_rto;
                segment.resendts = current + segment.rto + rtomin;
            }
            else if (Diff(current, segment.resendts) >= 0)
            {
                needsend = true;
                segment.xmit++;
                // Backs off after each time-out. With both values at 200, nodelay 0 doubles the
                // wait to 400, while other settings add half for 300; from 2 up, that half is of
                // rx_rto, so growth is linear.
                if (nodelay == 0) segment.rto += Math.Max(segment.rto, (uint)rx_rto);
                else segment.rto += (nodelay < 2 ? segment.rto : (uint)rx_rto) / 2;
                segment.resendts = current + segment.rto;
                lost = true;
            }
            else if (segment.fastack >= resent && (segment.xmit <= fastlimit || fastlimit <= 0))
            {
                // Later segments overtook this one often enough to presume it lost. The time-out
                // is not lengthened, and past fastlimit sends only a time-out resends it.
                needsend = true;
                segment.xmit++;
                segment.fastack = 0;
                segment.resendts = current + segment.rto;
                change = true;
            }
            if (!needsend) continue;
            // Refreshed on each send, so the echoed time measures this copy and the peer sees the
            // current window and una.
            segment.ts = current;
            segment.wnd = template.wnd;
            segment.una = rcv_nxt;
            ptr = Reserve(ptr, OVERHEAD + segment.data.Length);
            ptr = segment.EncodeHeader(buffer, ptr);
            Buffer.BlockCopy(segment.data, 0, buffer, ptr, segment.data.Length);
            ptr += segment.data.Length;
            // Only flags the dead link; flushing goes on, and the caller has to check State.
            if (segment.xmit >= dead_link) State = -1;
        }
        if (ptr > 0) output(buffer, ptr);

        if (change)
        {
            // A fast resend halves the window instead of collapsing it: 20 in flight and a
            // threshold of 2 give ssthresh 10 and cwnd 12.
            var inflight = snd_nxt - snd_una;
            ssthresh = Math.Max(inflight / 2, THRESH_MIN);
            cwnd = ssthresh + resent;
            incr = cwnd * mss;
        }
        // Runs after the fast-resend step, so when both happened the time-out wins and cwnd
        // restarts at 1.
        if (lost)
        {
            ssthresh = Math.Max(cwnd / 2, THRESH_MIN);
            cwnd = 1;
            incr = mss;
        }
        if (cwnd < 1)
        {
            cwnd = 1;
            incr = mss;
        }
    }

    /// <summary>Flushes the datagram being built when <paramref name="need"/> more bytes would pass the MTU.</summary>
    private int Reserve(int ptr, int need)
    {
        if (ptr + need <= mtu) return ptr;
        // Returning 0 starts a new datagram in the same buffer, so the output callback must be
        // done with the bytes, or have copied them, when it returns.
        output(buffer, ptr);
        return 0;
    }

    /// <summary>Advances the clock to <paramref name="current"/> (milliseconds) and flushes when the interval has passed.</summary>
    public void Update(uint current)
    {
        this.current = current;
        if (updated == 0)
        {
            updated = 1;
            ts_flush = current;
        }
        var slap = Diff(current, ts_flush);
        // A clock jump of 10 seconds either way restarts the schedule, rather than flushing
        // nothing until the old time comes round.
        if (slap is >= 10000 or < -10000)
        {
            ts_flush = current;
            slap = 0;
        }
        if (slap < 0) return;
        ts_flush += interval;
        // Keeps a steady beat but skips missed ones: with interval 10 and a flush due at 100,
        // running at 103 sets 110, while running at 125 sets 135.
        if (Diff(current, ts_flush) >= 0) ts_flush = current + interval;
        Flush();
    }

    /// <summary>When <see cref="Update"/> is next needed, given that nothing is sent or received before then.</summary>
    public uint Check(uint current)
    {
        if (updated == 0) return current;
        var tsFlush = ts_flush;
        if (Diff(current, tsFlush) is >= 10000 or < -10000) tsFlush = current;
        if (Diff(current, tsFlush) >= 0) return current;
        var tmFlush = Diff(tsFlush, current);
        var tmPacket = int.MaxValue;
        foreach (var seg in snd_buf)
        {
            var diff = Diff(seg.resendts, current);
            // A resend is already due, so the caller should update now.
            if (diff <= 0) return current;
            if (diff < tmPacket) tmPacket = diff;
        }
        // The earliest of next resend and next flush, at most one interval away.
        var minimal = Math.Min(Math.Min(tmPacket, tmFlush), (int)interval);
        return current + (uint)minimal;
    }
}
